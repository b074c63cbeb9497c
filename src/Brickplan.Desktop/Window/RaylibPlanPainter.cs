using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Platform.Rendering;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Paints the plan's shapes in the window with Raylib, far to near, all of them as quads on the
/// atlas texture where it can, so a big plan goes to the GPU in a few draw calls.
/// </summary>
public sealed class RaylibPlanPainter
{
    /// <summary>A joint between two stroke pieces turning by less than this shows no notch worth a disc.</summary>
    private const float StraightCosine = 0.9999f;

    private readonly Drawing2D _drawing;
    private readonly QuadWriter _quads;
    private readonly List<Vector2> _points = new();
    private readonly List<(Vector2 Point, float Width)> _widths = new();
    private readonly List<Vector2> _corners = new();
    private readonly FrameMemo<PlanStroke, (PlanViewport View, Vector2[] Corners)> _strokes = new();
    private readonly FrameMemo<PlanSprite, (PlanViewport View, int Atlas, AtlasRegion Region, Vector2 Size)> _sprites = new();

    public RaylibPlanPainter(Drawing2D drawing)
    {
        _drawing = drawing;
        _quads = new QuadWriter(drawing.Atlas);
    }

    public void Paint(PlanFrame frame)
    {
        PlanViewport viewport = frame.Viewport;
        if (viewport.PixelsPerUnit <= 0f)
            return;
        if (frame.Grid)
            PaintGrid(viewport);
        foreach (PlanShape shape in frame.Shapes)
        {
            switch (shape)
            {
                case PlanStroke stroke:
                    PaintStroke(stroke, viewport);
                    break;
                case PlanMesh mesh:
                    PaintMesh(mesh, viewport);
                    break;
                case PlanSprite sprite:
                    PaintSprite(sprite, viewport);
                    break;
                case PlanText text:
                    PaintText(text, viewport);
                    break;
            }
        }
        _quads.End();
        _strokes.EndFrame();
        _sprites.EndFrame();
    }

    private void PaintGrid(PlanViewport viewport)
    {
        const float half = PlanGrid.LineWidth / 2f;
        foreach ((Vector2 from, Vector2 to) in PlanGrid.Lines(viewport))
        {
            _quads.Plain(RaylibColors.From(Theme.GridColor), 4);
            Vector2 across = from.X == to.X ? new Vector2(half, 0f) : new Vector2(0f, half);
            _quads.Quad(from - across, from + across, to + across, to - across);
        }
    }

    private void PaintStroke(PlanStroke stroke, PlanViewport viewport)
    {
        // A stroke's outline in pixels stays the same while it and the view do.
        if (!_strokes.TryGet(stroke, out var kept) || kept.View != viewport)
        {
            kept = (viewport, Outline(stroke, viewport));
            _strokes.Set(stroke, kept);
        }
        _quads.Plain(RaylibColors.From(stroke.Color), kept.Corners.Length);
        QuadWriter.Quads(kept.Corners);
    }

    /// <summary>A stroke's bands and round joints in pixels, four corners to a quad.</summary>
    private Vector2[] Outline(PlanStroke stroke, PlanViewport viewport)
    {
        float pixelsPerUnit = viewport.PixelsPerUnit;
        _points.Clear();
        foreach (Vector2 point in stroke.Points)
            _points.Add(viewport.ToPixels(point));
        StrokeOutline.Widths(_points, MathF.Max(1f, stroke.StartWidth * pixelsPerUnit), MathF.Max(1f, stroke.EndWidth * pixelsPerUnit), stroke.Loop, _widths);
        List<(Vector2 Point, float Width)> widths = _widths;
        _corners.Clear();
        for (int i = 1; i < widths.Count; i++)
        {
            if (StrokeOutline.Band(widths[i - 1].Point, widths[i - 1].Width, widths[i].Point, widths[i].Width) is { } band)
                _corners.AddRange([band.A, band.B, band.C, band.D]);
        }
        for (int i = 0; i < widths.Count; i++)
        {
            if (ShowsJoint(widths, i, stroke.Loop))
                QuadWriter.Disc(widths[i].Point, widths[i].Width / 2f, _corners);
        }
        return _corners.ToArray();
    }

    /// <summary>
    /// Round caps and joins are drawn as discs only where they show: at the ends of an open
    /// stroke and where it turns. A closed stroke repeats its first point last, so that one is drawn once.
    /// </summary>
    private static bool ShowsJoint(List<(Vector2 Point, float Width)> widths, int index, bool loop)
    {
        int last = widths.Count - 1;
        bool closed = loop && last >= 3;
        if (closed && index == last)
            return false;
        if (!closed && (index == 0 || index == last))
            return true;
        Vector2 before = widths[index == 0 ? last - 1 : index - 1].Point, at = widths[index].Point, after = widths[index + 1].Point;
        Vector2 into = at - before, onward = after - at;
        if (into.LengthSquared() < 1e-8f || onward.LengthSquared() < 1e-8f)
            return true;
        return Vector2.Dot(Vector2.Normalize(into), Vector2.Normalize(onward)) < StraightCosine;
    }

    private void PaintMesh(PlanMesh mesh, PlanViewport viewport)
    {
        _points.Clear();
        foreach (Vector2 point in mesh.Points)
            _points.Add(viewport.ToPixels(point));
        Color color = RaylibColors.From(mesh.Color);
        Texture2D? texture = mesh.Texture is { } name && _drawing.Pictures.Repeating(name) is { } key ? _drawing.Picture(key) : null;
        if (texture is { } picture && mesh.Uvs is { } uvs)
        {
            _quads.End();
            PaintTextured(mesh, uvs, picture, color);
            return;
        }
        _quads.Plain(color, mesh.Triangles.Length / 3 * 4);
        for (int t = 0; t + 2 < mesh.Triangles.Length; t += 3)
            _quads.Triangle(_points[mesh.Triangles[t]], _points[mesh.Triangles[t + 1]], _points[mesh.Triangles[t + 2]]);
    }

    private void PaintTextured(PlanMesh mesh, Vector2[] uvs, Texture2D texture, Color color)
    {
        // A surface's picture repeats across it, which a picture packed in the atlas cannot: it
        // keeps a texture of its own, each triangle a quad with its last corner twice.
        Rlgl.CheckRenderBatchLimit(mesh.Triangles.Length / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int t = 0; t + 2 < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            foreach (int index in (ReadOnlySpan<int>)[a, b, c, c])
            {
                Rlgl.TexCoord2f(uvs[index].X, 1f - uvs[index].Y);
                Rlgl.Vertex2f(_points[index].X, _points[index].Y);
            }
        }
        Rlgl.End();
    }

    private void PaintSprite(PlanSprite sprite, PlanViewport viewport)
    {
        TextureAtlas atlas = _drawing.Atlas;
        // Only regions of the atlas itself are kept: they stay put until it starts over.
        if (!_sprites.TryGet(sprite, out var kept) || kept.View != viewport || kept.Atlas != atlas.Generation)
        {
            if (SpriteRaster.Of(sprite, viewport, _drawing.Pictures) is not { } raster || _drawing.PackedPicture(raster.Key) is not { } region)
                return;
            kept = (viewport, atlas.Generation, region, raster.Size);
            if (atlas.Holds(region))
                _sprites.Set(sprite, kept);
        }
        _quads.Picture(kept.Region, viewport.ToPixels(sprite.Center), kept.Size, -sprite.RotationDegrees, RaylibColors.From(sprite.Tint));
    }

    private void PaintText(PlanText text, PlanViewport viewport)
    {
        if (PlacedLabel.Place(text, viewport, _drawing.Layouts) is not { } label || _drawing.PackedText(text.Text, label.Layout.Style) is not { } drawn)
            return;
        _quads.Box(label.Middle, label.PlateSize, label.Rotation, RaylibColors.From(Theme.PlanLabelPlate));
        _quads.Picture(drawn.Region, label.Middle, label.PictureSize, label.Rotation, RaylibColors.From(text.Color));
    }
}

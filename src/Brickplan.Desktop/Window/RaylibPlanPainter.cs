using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Platform.Rendering;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>Paints the plan's shapes in the window with Raylib.</summary>
public sealed class RaylibPlanPainter
{
    private readonly Drawing2D _drawing;

    public RaylibPlanPainter(Drawing2D drawing) => _drawing = drawing;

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
    }

    private static void PaintGrid(PlanViewport viewport)
    {
        Color color = RaylibColors.From(Theme.GridColor);
        foreach ((Vector2 from, Vector2 to) in PlanGrid.Lines(viewport))
            Raylib.DrawLineEx(from, to, PlanGrid.LineWidth, color);
    }

    private static void PaintStroke(PlanStroke stroke, PlanViewport viewport)
    {
        float pixelsPerUnit = viewport.PixelsPerUnit;
        var points = new Vector2[stroke.Points.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = viewport.ToPixels(stroke.Points[i]);
        var widths = StrokeOutline.Widths(points, MathF.Max(1f, stroke.StartWidth * pixelsPerUnit), MathF.Max(1f, stroke.EndWidth * pixelsPerUnit), stroke.Loop);
        Color color = RaylibColors.From(stroke.Color);
        for (int i = 1; i < widths.Length; i++)
        {
            if (StrokeOutline.Band(widths[i - 1].Point, widths[i - 1].Width, widths[i].Point, widths[i].Width) is { } band)
            {
                Raylib.DrawTriangle(band.A, band.B, band.C, color);
                Raylib.DrawTriangle(band.A, band.C, band.D, color);
            }
        }
        foreach ((Vector2 point, float width) in widths)
            Raylib.DrawCircleV(point, width / 2f, color);
    }

    private void PaintMesh(PlanMesh mesh, PlanViewport viewport)
    {
        var points = new Vector2[mesh.Points.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = viewport.ToPixels(mesh.Points[i]);
        Color color = RaylibColors.From(mesh.Color);
        Texture2D? texture = mesh.Texture is { } name && _drawing.Pictures.Repeating(name) is { } key ? _drawing.Picture(key) : null;
        if (texture is { } picture && mesh.Uvs is { } uvs)
        {
            PaintTextured(mesh, points, uvs, picture, color);
            return;
        }
        for (int t = 0; t + 2 < mesh.Triangles.Length; t += 3)
            Raylib.DrawTriangle(points[mesh.Triangles[t]], points[mesh.Triangles[t + 1]], points[mesh.Triangles[t + 2]], color);
    }

    private static void PaintTextured(PlanMesh mesh, Vector2[] points, Vector2[] uvs, Texture2D texture, Color color)
    {
        // rlgl textures only quads: Begin resets the texture on any other mode, and a batch flushed
        // part-way does too. So each triangle goes as a quad with its last corner twice, and the
        // batch is made room for before the texture is bound.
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
                Rlgl.Vertex2f(points[index].X, points[index].Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void PaintSprite(PlanSprite sprite, PlanViewport viewport)
    {
        if (SpriteRaster.Of(sprite, viewport, _drawing.Pictures) is not { } raster || _drawing.Picture(raster.Key) is not { } texture)
            return;
        Vector2 center = viewport.ToPixels(sprite.Center);
        Vector2 size = raster.Size;
        var source = new Rectangle(0, 0, size.X < 0 ? -texture.Width : texture.Width, size.Y < 0 ? -texture.Height : texture.Height);
        var target = new Rectangle(center.X, center.Y, MathF.Abs(size.X), MathF.Abs(size.Y));
        Raylib.DrawTexturePro(texture, source, target, new Vector2(target.Width / 2f, target.Height / 2f), -sprite.RotationDegrees, RaylibColors.From(sprite.Tint));
    }

    private void PaintText(PlanText text, PlanViewport viewport)
    {
        if (PlacedLabel.Place(text, viewport, _drawing.Layouts) is not { } label || _drawing.Text(text.Text, label.Layout.Style) is not { } drawn)
            return;
        var plate = new Rectangle(label.Middle.X, label.Middle.Y, label.PlateSize.X, label.PlateSize.Y);
        Raylib.DrawRectanglePro(plate, label.PlateSize / 2f, label.Rotation, RaylibColors.From(Theme.PlanLabelPlate));
        var source = new Rectangle(0, 0, drawn.Texture.Width, drawn.Texture.Height);
        var target = new Rectangle(label.Middle.X, label.Middle.Y, label.PictureSize.X, label.PictureSize.Y);
        Raylib.DrawTexturePro(drawn.Texture, source, target, label.PictureSize / 2f, label.Rotation, RaylibColors.From(text.Color));
    }
}

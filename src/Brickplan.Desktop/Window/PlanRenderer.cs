/*
 * Paints one frame of the plan in window pixels: the grid first, then the strokes, meshes, sprites
 * and texts found in the scene. Draw rebuilds the shared queue through Collect, which walks the
 * object trees and sorts what it finds, and then sends each entry to the method for its type.
 * Those methods project plan points with ToWindow and draw at once, so the queue's order alone
 * decides what covers what. Textures and text layouts come from the Drawing2D passed in, which
 * this class does not dispose.
 */
using System.Numerics;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Platform.View;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Draws the plan's drawables through the orthographic view, far to near: larger depth first,
/// and among equal depths the older first, so newer objects lie on top.
/// </summary>
public sealed class PlanRenderer
{
    private readonly Engine _engine;
    private readonly Drawing2D _drawing;
    /// <summary>
    /// Kept between frames to reuse its storage; the contents are good only for the Draw call that
    /// has just run Collect.
    /// </summary>
    private readonly List<(float Depth, long Serial, Component Drawable)> _queue = new();

    public PlanRenderer(Engine engine, Drawing2D drawing)
    {
        _engine = engine;
        _drawing = drawing;
    }

    public void Draw(ScreenSpace space)
    {
        PlanView view = _engine.View;
        // The drawing methods divide by this value, so a view without a positive scale draws
        // nothing.
        if (view.UnitsPerPixel <= 0f)
            return;
        DrawGrid(view, space);
        Collect();
        foreach ((_, _, Component drawable) in _queue)
        {
            switch (drawable)
            {
                case Stroke stroke:
                    DrawStroke(stroke, view, space);
                    break;
                case TriangleMesh mesh:
                    DrawMesh(mesh, view, space);
                    break;
                case Sprite sprite:
                    DrawSprite(sprite, view, space);
                    break;
                case WorldText text:
                    DrawText(text, view, space);
                    break;
            }
        }
    }

    /// <summary>
    /// Refills the queue from the scene. A root that carries a Canvas is passed over with its whole
    /// tree; only roots are tested for one.
    /// </summary>
    private void Collect()
    {
        _queue.Clear();
        foreach (SceneObject root in _engine.Scene.Roots.ToArray())
        {
            if (root.GetComponent<Canvas>() is null)
                CollectTree(root);
        }
        // List.Sort does not keep the order of equal items, so the serial settles ties; without
        // it, overlapping objects of one depth could swap places between frames.
        _queue.Sort((a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Serial.CompareTo(b.Serial));
    }

    /// <summary>
    /// An inactive or destroyed node hides its whole subtree, while a disabled component drops out
    /// alone and leaves its siblings and the children in place.
    /// </summary>
    private void CollectTree(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        foreach (Component component in node.Components)
        {
            if (!component.Enabled || component.IsDestroyed)
                continue;
            // One Z stands for the whole drawable: a stroke's first point, a mesh's first vertex,
            // otherwise the node's position. Strokes and meshes without points are not queued, so
            // reading index 0 holds.
            if (component is Stroke stroke && stroke.Positions.Count > 0)
                _queue.Add((stroke.WorldPosition(0).Z, component.Serial, component));
            else if (component is TriangleMesh { Vertices.Count: > 0 } mesh)
                _queue.Add((node.Transform.TransformPoint(mesh.Vertices[0]).Z, component.Serial, component));
            else if (component is Sprite or WorldText)
                _queue.Add((node.Transform.Position.Z, component.Serial, component));
        }
        foreach (SceneObject child in node.Children)
            CollectTree(child);
    }

    /// <summary>
    /// Drops Z, which has done its work in the sort: the view is orthographic, so depth does not
    /// move a point.
    /// </summary>
    private static Vector2 ToWindow(Vector3 plan, PlanView view, ScreenSpace space) =>
        space.ToWindow(view.PlanToScreen(new Vector2(plan.X, plan.Y)));

    private static void DrawGrid(PlanView view, ScreenSpace space)
    {
        float pixelsPerUnit = 1f / view.UnitsPerPixel;
        // Coarser steps when zoomed out keep lines from crowding: at 10 pixels per unit the step
        // is 5 units, or 50 pixels, and at 2 pixels per unit it is 25 units, again 50 pixels.
        float step = pixelsPerUnit >= 24f ? 1f : pixelsPerUnit >= 6f ? 5f : 25f;
        Raylib_cs.Color color = RaylibColors.From(Theme.GridColor);
        // Starts on a multiple of the step at or before the edge, so lines stay fixed to the plan
        // while it is panned: an edge at -7.3 with step 5 starts at -10.
        float left = MathF.Floor((view.Center.X - view.HalfWidth) / step) * step;
        float bottom = MathF.Floor((view.Center.Y - view.HalfHeight) / step) * step;
        for (float x = left; x <= view.Center.X + view.HalfWidth; x += step)
        {
            float wx = ToWindow(new Vector3(x, 0, 0), view, space).X;
            Raylib.DrawLineEx(new Vector2(wx, 0), new Vector2(wx, space.Height), 1f, color);
        }
        for (float y = bottom; y <= view.Center.Y + view.HalfHeight; y += step)
        {
            float wy = ToWindow(new Vector3(0, y, 0), view, space).Y;
            Raylib.DrawLineEx(new Vector2(0, wy), new Vector2(view.ScreenWidth, wy), 1f, color);
        }
    }

    private static void DrawStroke(Stroke stroke, PlanView view, ScreenSpace space)
    {
        if (stroke.Material.Color.A <= 0f)
            return;
        float pixelsPerUnit = 1f / view.UnitsPerPixel;
        var points = new Vector2[stroke.Positions.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = ToWindow(stroke.WorldPosition(i), view, space);
        // Widths become pixels with a floor of 1, so a thin stroke stays visible when zoomed out:
        // 0.02 units at 10 pixels per unit would be 0.2 pixels and is drawn as 1.
        var widths = StrokeOutline.Widths(points, MathF.Max(1f, stroke.StartWidth * pixelsPerUnit), MathF.Max(1f, stroke.EndWidth * pixelsPerUnit), stroke.Loop);
        Raylib_cs.Color color = RaylibColors.From(stroke.Material.Color);
        for (int i = 1; i < widths.Length; i++)
        {
            // Each pair of neighbouring points gives a four-cornered band, drawn as two triangles
            // sharing the corners A and C; a pair that yields no band is passed over.
            if (StrokeOutline.Band(widths[i - 1].Point, widths[i - 1].Width, widths[i].Point, widths[i].Width) is { } band)
            {
                Raylib.DrawTriangle(band.A, band.B, band.C, color);
                Raylib.DrawTriangle(band.A, band.C, band.D, color);
            }
        }
        // Discs as wide as the stroke at each point round its ends and fill the gaps left between
        // bands at a bend.
        foreach ((Vector2 point, float width) in widths)
            Raylib.DrawCircleV(point, width / 2f, color);
    }

    private void DrawMesh(TriangleMesh mesh, PlanView view, ScreenSpace space)
    {
        Brickplan.Platform.Drawing.Material material = mesh.Material;
        if (material.Color.A <= 0f || mesh.Triangles.Count < 3)
            return;
        var points = new Vector2[mesh.Vertices.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = ToWindow(mesh.Transform.TransformPoint(mesh.Vertices[i]), view, space);
        Raylib_cs.Color color = RaylibColors.From(material.Color);
        Texture2D? texture = material.Texture is { } name ? _drawing.RepeatingPicture(name) : null;
        // Without a texture, or when the UVs do not match the vertices one to one, the mesh falls
        // through to plain triangles in the material's colour.
        if (texture is { } picture && mesh.Uvs.Count == mesh.Vertices.Count)
        {
            DrawTexturedTriangles(mesh, points, picture, color);
            return;
        }
        // Indices are taken in threes and an incomplete last group is ignored: 7 indices give two
        // triangles. A triangle that names an index past the last vertex is skipped.
        for (int t = 0; t + 2 < mesh.Triangles.Count; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            if (a < points.Length && b < points.Length && c < points.Length)
                Raylib.DrawTriangle(points[a], points[b], points[c], color);
        }
    }

    /// <summary>
    /// Needs one UV per vertex, which DrawMesh has checked, so an index that passes the test
    /// against the points also fits the UVs. Room is asked for at four vertices a triangle: 300
    /// indices need 400.
    /// </summary>
    private static void DrawTexturedTriangles(TriangleMesh mesh, Vector2[] points, Texture2D texture, Raylib_cs.Color color)
    {
        // rlgl textures only quads: Begin resets the texture on any other mode, and a batch flushed
        // part-way does too. So each triangle goes as a quad with its last corner twice, and the
        // batch is made room for before the texture is bound.
        Rlgl.CheckRenderBatchLimit(mesh.Triangles.Count / 3 * 4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int t = 0; t + 2 < mesh.Triangles.Count; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            if (a >= points.Length || b >= points.Length || c >= points.Length)
                continue;
            foreach (int index in (ReadOnlySpan<int>)[a, b, c, c])
            {
                Vector2 uv = mesh.Uvs[index];
                // Mesh UVs count V upwards while texture rows run down, so V is turned over: 0
                // samples the bottom row.
                Rlgl.TexCoord2f(uv.X, 1f - uv.Y);
                Rlgl.Vertex2f(points[index].X, points[index].Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawSprite(Sprite sprite, PlanView view, ScreenSpace space)
    {
        if (sprite.Picture is not { } name || sprite.Tint.A <= 0f)
            return;
        float pixelsPerUnit = 1f / view.UnitsPerPixel;
        Vector3 scale = sprite.Transform.LossyScale;
        float width = sprite.Size.X * scale.X * pixelsPerUnit;
        float height = sprite.Size.Y * scale.Y * pixelsPerUnit;
        // The size is negative under a mirroring scale, so its magnitude is tested; anything under
        // half a pixel on either side is left out.
        if (MathF.Abs(width) < 0.5f || MathF.Abs(height) < 0.5f)
            return;
        // The picture is requested at its size on screen, rounded up and held to 2048 a side; a
        // larger sprite is stretched from that.
        int rasterW = (int)Math.Min(2048f, MathF.Ceiling(MathF.Abs(width)));
        int rasterH = (int)Math.Min(2048f, MathF.Ceiling(MathF.Abs(height)));
        if (_drawing.Picture(name, rasterW, rasterH) is not { } texture)
            return;
        Vector2 center = ToWindow(sprite.Transform.Position, view, space);
        // A negative source size makes Raylib mirror the picture, so the sign goes here and the
        // target keeps a positive size.
        var source = new Rectangle(0, 0, width < 0 ? -texture.Width : texture.Width, height < 0 ? -texture.Height : texture.Height);
        var target = new Rectangle(center.X, center.Y, MathF.Abs(width), MathF.Abs(height));
        // The origin at half the size makes the sprite turn about its centre; the angle is negated
        // because Raylib turns clockwise.
        Raylib.DrawTexturePro(texture, source, target, new Vector2(target.Width / 2f, target.Height / 2f), -sprite.Transform.EulerZ, RaylibColors.From(sprite.Tint));
    }

    private void DrawText(WorldText text, PlanView view, ScreenSpace space)
    {
        if (text.Text.Length == 0 || text.Color.A <= 0f)
            return;
        float size = text.FontSize * MathF.Abs(text.Transform.LossyScale.Y) / view.UnitsPerPixel;
        if (size < 3f)
            return;
        // Rounded to whole pixels from 20 up and to halves below, so small zoom changes reuse
        // cached text: 12.3 becomes 12.5. The cap is 160, and k makes up the difference: a size of
        // 200 is drawn from 160 at 1.25.
        float rasterSize = MathF.Min(160f, size >= 20f ? MathF.Round(size) : MathF.Round(size * 2f) / 2f);
        var style = new TextStyle(rasterSize, text.Bold, Align: TextLayoutAlign(text.Anchor));
        if (_drawing.Text(text.Text, style) is not { } drawn)
            return;
        float k = size / rasterSize;
        Vector2 anchor = AnchorPoint(text.Anchor, drawn.Layout.Width, drawn.Layout.Height);
        // The texture has padding around the layout, so the anchor is shifted by it before scaling
        // to window pixels.
        Vector2 origin = (anchor + new Vector2(TextRasterizer.Padding)) * k;
        Vector2 at = ToWindow(text.Transform.Position, view, space);
        var half = new Vector2(drawn.Texture.Width * k / 2f, drawn.Texture.Height * k / 2f);
        float rotation = -text.Transform.EulerZ;
        // Turns the offset from anchor to texture centre, so the label pivots on its anchor; for a
        // centred anchor the offset vanishes.
        Vector2 middle = at + UprightText.Turn(half - origin, rotation);
        // The extra half turn is made about the middle, so the label keeps its place and only the
        // reading direction changes.
        if (UprightText.Flips(rotation))
            rotation += 180f;
        // A soft plate of the plan's colour keeps the label readable over strokes and picture fills.
        var plate = new Rectangle(middle.X, middle.Y, drawn.Layout.Width * k + size * 0.4f, drawn.Layout.Height * k * 0.72f);
        // Drawn before the text so as to lie beneath it, with the same middle and rotation; at
        // size 20 it reaches 4 pixels past the layout at each end.
        Raylib.DrawRectanglePro(plate, new Vector2(plate.Width / 2f, plate.Height / 2f), rotation, RaylibColors.From(Theme.PlanLabelPlate));
        var source = new Rectangle(0, 0, drawn.Texture.Width, drawn.Texture.Height);
        var target = new Rectangle(middle.X, middle.Y, half.X * 2f, half.Y * 2f);
        Raylib.DrawTexturePro(drawn.Texture, source, target, half, rotation, RaylibColors.From(text.Color));
    }

    /// <summary>The anchor's point in a text box measured from its top-left corner.</summary>
    public static Vector2 AnchorPoint(TextAnchor anchor, float width, float height)
    {
        // Each axis is chosen on its own, and anchors named in neither arm take the half:
        // BottomCenter in a 100 by 20 box gives (50, 20).
        float x = anchor switch
        {
            TextAnchor.TopLeft or TextAnchor.MiddleLeft or TextAnchor.BottomLeft => 0f,
            TextAnchor.TopRight or TextAnchor.MiddleRight or TextAnchor.BottomRight => width,
            _ => width / 2f,
        };
        float y = anchor switch
        {
            TextAnchor.TopLeft or TextAnchor.TopCenter or TextAnchor.TopRight => 0f,
            TextAnchor.BottomLeft or TextAnchor.BottomCenter or TextAnchor.BottomRight => height,
            _ => height / 2f,
        };
        return new Vector2(x, y);
    }

    /// <summary>
    /// Shares the interface's mapping, so lines align by anchor the same way in both.
    /// </summary>
    public static TextAlign TextLayoutAlign(TextAnchor anchor) => InterfaceTextStyle.Align(anchor);
}

using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Platform.Rendering;

/// <summary>
/// Turns the plan's drawables (everything outside the interface canvases) into shapes, far to
/// near: larger depth first, and among equal depths the older first, so newer objects lie on top.
/// </summary>
public sealed class PlanFrameBuilder
{
    /// <summary>Pixels around the view whose shapes are kept, for widths and letters that reach in.</summary>
    private const float EdgePixels = 4f;

    private readonly Engine _engine;
    private readonly List<(float Depth, long Serial, Component Drawable)> _queue = new();

    internal PlanFrameBuilder(Engine engine) => _engine = engine;

    /// <summary>The shapes that show in the shot's view.</summary>
    public PlanFrame Build(PlanShot shot)
    {
        PlanViewport viewport = shot.Viewport;
        var shapes = new List<PlanShape>();
        if (viewport.UnitsPerPixel > 0f)
        {
            PlanBounds visible = viewport.Visible;
            var edge = new Vector2(EdgePixels * viewport.UnitsPerPixel);
            visible = new PlanBounds(visible.Min - edge, visible.Max + edge);
            foreach (PlanShape shape in Shapes(shot.Include))
            {
                if (shape.Bounds.Intersects(visible))
                    shapes.Add(shape);
            }
        }
        return new PlanFrame(viewport, shapes, shot.Grid);
    }

    /// <summary>The part of the plan its shapes cover, or null when nothing is drawn.</summary>
    public PlanBounds? Extent(Func<SceneObject, bool>? include = null)
    {
        PlanBounds? extent = null;
        foreach (PlanShape shape in Shapes(include))
            extent = extent is { } known ? known.Union(shape.Bounds) : shape.Bounds;
        return extent;
    }

    private IEnumerable<PlanShape> Shapes(Func<SceneObject, bool>? include)
    {
        Collect(include);
        foreach ((_, _, Component drawable) in _queue)
        {
            if (Shape(drawable) is { } shape)
                yield return shape;
        }
    }

    private void Collect(Func<SceneObject, bool>? include)
    {
        _queue.Clear();
        foreach (SceneObject root in _engine.Scene.Roots.ToArray())
        {
            if (root.GetComponent<Canvas>() is null)
                CollectTree(root, include);
        }
        _queue.Sort((a, b) => a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Serial.CompareTo(b.Serial));
    }

    private void CollectTree(SceneObject node, Func<SceneObject, bool>? include)
    {
        if (!node.ActiveSelf || node.IsDestroyed || include?.Invoke(node) == false)
            return;
        foreach (Component component in node.Components)
        {
            if (!component.Enabled || component.IsDestroyed)
                continue;
            if (component is Stroke stroke && stroke.Positions.Count > 0)
                _queue.Add((stroke.WorldPosition(0).Z, component.Serial, component));
            else if (component is TriangleMesh { Vertices.Count: > 0 } mesh)
                _queue.Add((node.Transform.TransformPoint(mesh.Vertices[0]).Z, component.Serial, component));
            else if (component is Sprite or WorldText)
                _queue.Add((node.Transform.Position.Z, component.Serial, component));
        }
        foreach (SceneObject child in node.Children)
            CollectTree(child, include);
    }

    private static PlanShape? Shape(Component drawable) => drawable switch
    {
        Stroke stroke => StrokeShape(stroke),
        TriangleMesh mesh => MeshShape(mesh),
        Sprite sprite => SpriteShape(sprite),
        WorldText text => TextShape(text),
        _ => null,
    };

    private static PlanStroke? StrokeShape(Stroke stroke)
    {
        if (stroke.Material.Color.A <= 0f)
            return null;
        var points = new Vector2[stroke.Positions.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = Flat(stroke.WorldPosition(i));
        return new PlanStroke(points, stroke.StartWidth, stroke.EndWidth, stroke.Loop, stroke.Material.Color);
    }

    private static PlanMesh? MeshShape(TriangleMesh mesh)
    {
        Material material = mesh.Material;
        if (material.Color.A <= 0f || mesh.Triangles.Count < 3)
            return null;
        var points = new Vector2[mesh.Vertices.Count];
        for (int i = 0; i < points.Length; i++)
            points[i] = Flat(mesh.Transform.TransformPoint(mesh.Vertices[i]));
        var triangles = new List<int>(mesh.Triangles.Count);
        for (int t = 0; t + 2 < mesh.Triangles.Count; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            if (a < points.Length && b < points.Length && c < points.Length)
                triangles.AddRange([a, b, c]);
        }
        if (triangles.Count == 0)
            return null;
        Vector2[]? uvs = material.Texture is not null && mesh.Uvs.Count == points.Length ? mesh.Uvs.ToArray() : null;
        return new PlanMesh(points, triangles.ToArray(), uvs, material.Color, uvs is null ? null : material.Texture);
    }

    private static PlanSprite? SpriteShape(Sprite sprite)
    {
        if (sprite.Picture is not { } picture || sprite.Tint.A <= 0f)
            return null;
        Vector3 scale = sprite.Transform.LossyScale;
        var size = new Vector2(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y);
        return new PlanSprite(picture, Flat(sprite.Transform.Position), size, sprite.Transform.EulerZ, sprite.Tint);
    }

    private static PlanText? TextShape(WorldText text)
    {
        if (text.Text.Length == 0 || text.Color.A <= 0f)
            return null;
        float scale = MathF.Abs(text.Transform.LossyScale.Y);
        return new PlanText(text.Text, Flat(text.Transform.Position), text.FontSize * scale, text.Bold, text.Anchor,
            text.Transform.EulerZ, text.Color, text.MeasuredSize * scale);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

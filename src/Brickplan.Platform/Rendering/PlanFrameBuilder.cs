using System.Numerics;
using System.Runtime.InteropServices;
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

    /// <summary>More neighbours out of order than this and the order is sorted whole rather than mended.</summary>
    private const int MendLimit = 64;

    private readonly List<Entry> _order = new();

    internal PlanFrameBuilder()
    {
    }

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
            foreach (PlanShape shape in Shapes(shot.Include, visible))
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
        foreach (PlanShape shape in Shapes(include, null))
            extent = extent is { } known ? known.Union(shape.Bounds) : shape.Bounds;
        return extent;
    }

    /// <summary>A component joined the running scene: drawables are kept in drawing order from now on.</summary>
    internal void Joined(Component component)
    {
        if (component is Stroke or TriangleMesh or Sprite or WorldText)
            _order.Add(new Entry(component, 0f, -1, false));
    }

    /// <summary>Lets go of the destroyed drawables.</summary>
    internal void Sweep() => _order.RemoveAll(entry => entry.Drawable.IsDestroyed);

    /// <summary>The shapes far to near; with a view, only those of drawables that may reach into it are made.</summary>
    private IEnumerable<PlanShape> Shapes(Func<SceneObject, bool>? include, PlanBounds? visible)
    {
        Reorder();
        for (int i = 0; i < _order.Count; i++)
        {
            Component drawable = _order[i].Drawable;
            if (!Shows(i, include) || (visible is { } view && !Reach(drawable).Intersects(view)))
                continue;
            if (Shape(drawable) is { } shape)
                yield return shape;
        }
    }

    /// <summary>Bounds the drawable's shape lies within, found without making the shape: generous for pictures and labels.</summary>
    private static PlanBounds Reach(Component drawable)
    {
        switch (drawable)
        {
            case Stroke stroke:
            {
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                for (int i = 0; i < stroke.Positions.Count; i++)
                {
                    Vector2 point = Flat(stroke.WorldPosition(i));
                    min = Vector2.Min(min, point);
                    max = Vector2.Max(max, point);
                }
                var half = new Vector2(MathF.Max(stroke.StartWidth, stroke.EndWidth) / 2f);
                return new PlanBounds(min - half, max + half);
            }
            case TriangleMesh mesh:
            {
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (Vector3 vertex in mesh.Vertices)
                {
                    Vector2 point = Flat(mesh.Transform.TransformPoint(vertex));
                    min = Vector2.Min(min, point);
                    max = Vector2.Max(max, point);
                }
                return new PlanBounds(min, max);
            }
            case Sprite sprite:
            {
                Vector3 scale = sprite.Transform.LossyScale;
                float radius = new Vector2(sprite.Size.X * scale.X, sprite.Size.Y * scale.Y).Length() / 2f;
                return PlanBounds.Around(Flat(sprite.Transform.Position), new Vector2(radius));
            }
            case WorldText text:
            {
                // Wherever the anchor lies in the box, the box is within its diagonal of the anchor.
                float radius = (text.MeasuredSize * MathF.Abs(text.Transform.LossyScale.Y)).Length();
                return PlanBounds.Around(Flat(text.Transform.Position), new Vector2(radius));
            }
            default:
                return PlanBounds.Around(Flat(drawable.Transform.Position), Vector2.Zero);
        }
    }

    /// <summary>
    /// Brings the kept order up to date: depths of the shown drawables are read again, and the few
    /// whose depth changed since the last frame move to their places.
    /// </summary>
    private void Reorder()
    {
        int outOfOrder = 0;
        Span<Entry> entries = CollectionsMarshal.AsSpan(_order);
        for (int i = 0; i < entries.Length; i++)
        {
            // Hidden drawables keep the depth they had; they are put in place when they show again.
            Component drawable = entries[i].Drawable;
            if (drawable.Enabled && drawable.Owner.ActiveInHierarchy)
                entries[i] = entries[i] with { Depth = Depth(drawable) };
            if (i > 0 && Compare(entries[i - 1], entries[i]) > 0)
                outOfOrder++;
        }
        if (outOfOrder == 0)
            return;
        if (outOfOrder > MendLimit)
        {
            _order.Sort(Compare);
            return;
        }
        for (int i = 1; i < _order.Count; i++)
        {
            Entry moving = _order[i];
            int j = i - 1;
            while (j >= 0 && Compare(_order[j], moving) > 0)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = moving;
        }
    }

    /// <summary>Far to near: larger depth first, and among equal depths the older first.</summary>
    private static int Compare(Entry a, Entry b) =>
        a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Drawable.Serial.CompareTo(b.Drawable.Serial);

    private static float Depth(Component drawable) => drawable switch
    {
        Stroke { Positions.Count: > 0 } stroke => stroke.WorldPosition(0).Z,
        TriangleMesh { Vertices.Count: > 0 } mesh => mesh.Transform.TransformPoint(mesh.Vertices[0]).Z,
        _ => drawable.Transform.Position.Z,
    };

    /// <summary>
    /// Whether the drawable is drawn: switched on, on an active object outside the interface
    /// canvases, and taken in by the filter with all its parents. Whether it lies outside the
    /// canvases is kept until the object or a parent moves or changes parent.
    /// </summary>
    private bool Shows(int index, Func<SceneObject, bool>? include)
    {
        Entry entry = _order[index];
        Component drawable = entry.Drawable;
        if (!drawable.Enabled || drawable.IsDestroyed || !drawable.Owner.ActiveInHierarchy)
            return false;
        if (drawable is Stroke { Positions.Count: 0 } or TriangleMesh { Vertices.Count: 0 })
            return false;
        if (include is not null)
            return Included(drawable.Owner, include);
        long version = drawable.Transform.Version;
        if (entry.Version != version)
            _order[index] = entry = entry with { Version = version, InPlan = Included(drawable.Owner, _ => true) };
        return entry.InPlan;
    }

    private static bool Included(SceneObject node, Func<SceneObject, bool> include)
    {
        while (true)
        {
            if (!include(node))
                return false;
            if (node.Parent is not { } parent)
                return node.GetComponent<Canvas>() is null;
            node = parent;
        }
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

    private readonly record struct Entry(Component Drawable, float Depth, long Version, bool InPlan);
}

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
            foreach ((PlanShape shape, PlanBounds bounds) in Shapes(shot.Include, visible))
            {
                if (bounds.Intersects(visible))
                    shapes.Add(shape);
            }
        }
        return new PlanFrame(viewport, shapes, shot.Grid);
    }

    /// <summary>The part of the plan its shapes cover, or null when nothing is drawn.</summary>
    public PlanBounds? Extent(Func<SceneObject, bool>? include = null)
    {
        PlanBounds? extent = null;
        foreach ((PlanShape _, PlanBounds bounds) in Shapes(include, null))
            extent = extent is { } known ? known.Union(bounds) : bounds;
        return extent;
    }

    /// <summary>A component joined the running scene: drawables are kept in drawing order from now on.</summary>
    internal void Joined(Component component)
    {
        if (component is Stroke or TriangleMesh or Sprite or WorldText)
            _order.Add(new Entry(component, new KeptShape(), 0f, -1, false));
    }

    /// <summary>Lets go of the destroyed drawables.</summary>
    internal void Sweep() => _order.RemoveAll(entry => entry.Drawable.IsDestroyed);

    /// <summary>The shapes far to near; with a view, only those of drawables that may reach into it are made.</summary>
    private IEnumerable<(PlanShape Shape, PlanBounds Bounds)> Shapes(Func<SceneObject, bool>? include, PlanBounds? visible)
    {
        Reorder();
        for (int i = 0; i < _order.Count; i++)
        {
            (Component drawable, KeptShape kept) = (_order[i].Drawable, _order[i].Kept);
            if (!Shows(i, include) || (visible is { } view && !kept.Reach.Intersects(view)))
                continue;
            if (kept.Shape(drawable) is { } shape)
                yield return shape;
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
            {
                entries[i].Kept.Refresh(drawable);
                entries[i] = entries[i] with { Depth = entries[i].Kept.Depth };
            }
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

    private readonly record struct Entry(Component Drawable, KeptShape Kept, float Depth, long Version, bool InPlan);
}

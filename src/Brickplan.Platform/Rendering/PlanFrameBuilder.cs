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
            Refresh();
            foreach (Entry entry in _order)
            {
                // Only drawables that may reach into the view have their shapes made.
                if (!entry.Reach.Intersects(visible) || !Shows(entry, shot.Include))
                    continue;
                if (entry.Kept.Shape(entry.Drawable) is { } shape && shape.Bounds.Intersects(visible))
                    shapes.Add(shape.Shape);
            }
        }
        return new PlanFrame(viewport, shapes, shot.Grid);
    }

    /// <summary>The part of the plan its shapes cover, or null when nothing is drawn.</summary>
    public PlanBounds? Extent(Func<SceneObject, bool>? include = null)
    {
        PlanBounds? extent = null;
        Refresh();
        foreach (Entry entry in _order)
        {
            if (Shows(entry, include) && entry.Kept.Shape(entry.Drawable) is { } shape)
                extent = extent is { } known ? known.Union(shape.Bounds) : shape.Bounds;
        }
        return extent;
    }

    /// <summary>A component joined the running scene: drawables are kept in drawing order from now on.</summary>
    internal void Joined(Component component)
    {
        if (component is Stroke or TriangleMesh or Sprite or WorldText)
            _order.Add(new Entry(component, component.Serial, new KeptShape()) { Version = -1 });
    }

    /// <summary>Lets go of the destroyed drawables.</summary>
    internal void Sweep() => _order.RemoveAll(entry => entry.Drawable.IsDestroyed);

    /// <summary>
    /// Brings every drawable's kept values up to date in one pass: whether it is drawn, its depth
    /// and reach; then the few whose depth changed since the last frame move to their places.
    /// </summary>
    private void Refresh()
    {
        int outOfOrder = 0;
        Span<Entry> entries = CollectionsMarshal.AsSpan(_order);
        for (int i = 0; i < entries.Length; i++)
        {
            ref Entry entry = ref entries[i];
            Component drawable = entry.Drawable;
            entry.On = drawable.Enabled && !drawable.IsDestroyed && drawable.Owner.ActiveInHierarchy;
            // Hidden drawables keep the depth they had; they are put in place when they show again.
            if (entry.On)
            {
                KeptShape kept = entry.Kept;
                kept.Refresh(drawable);
                if (entry.Version != kept.Version)
                {
                    entry.Version = kept.Version;
                    entry.InPlan = Included(drawable.Owner, _ => true);
                }
                entry.On = !kept.Empty;
                entry.Depth = kept.Depth;
                entry.Reach = kept.Reach;
            }
            if (i > 0 && Compare(entries[i - 1], entry) > 0)
                outOfOrder++;
        }
        if (outOfOrder == 0)
            return;
        if (outOfOrder > MendLimit)
        {
            _order.Sort(Compare);
            return;
        }
        for (int i = 1; i < entries.Length; i++)
        {
            Entry moving = entries[i];
            int j = i - 1;
            while (j >= 0 && Compare(entries[j], moving) > 0)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = moving;
        }
    }

    /// <summary>Far to near: larger depth first, and among equal depths the older first.</summary>
    private static int Compare(Entry a, Entry b) =>
        a.Depth != b.Depth ? b.Depth.CompareTo(a.Depth) : a.Serial.CompareTo(b.Serial);

    /// <summary>
    /// Whether the drawable is drawn: switched on, with points, on an active object outside the
    /// interface canvases, and taken in by the filter with all its parents. Whether it lies outside
    /// the canvases is kept until the object or a parent moves or changes parent.
    /// </summary>
    private static bool Shows(in Entry entry, Func<SceneObject, bool>? include) =>
        entry.On && (include is null ? entry.InPlan : Included(entry.Drawable.Owner, include));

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

    private record struct Entry(Component Drawable, long Serial, KeptShape Kept)
    {
        public bool On;
        public float Depth;
        public PlanBounds Reach;
        public long Version;
        public bool InPlan;
    }
}

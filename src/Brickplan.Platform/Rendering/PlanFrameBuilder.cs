using System.Numerics;
using System.Runtime.InteropServices;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Platform.Rendering;

/// <summary>
/// Turns the plan's drawables (everything outside the interface canvases) into shapes, far to
/// near: larger depth first, and among equal depths the older first, so newer objects lie on top.
/// Drawables, placements and switches tell it of their changes, so while nothing changes the
/// drawables are not looked at and the same view gets the frame it had.
/// </summary>
public sealed class PlanFrameBuilder
{
    /// <summary>Pixels around the view whose shapes are kept, for widths and letters that reach in.</summary>
    private const float EdgePixels = 4f;

    /// <summary>More neighbours out of order than this and the order is sorted whole rather than mended.</summary>
    private const int MendLimit = 64;

    private readonly List<Entry> _order = new();
    private bool _changed = true;
    private PlanFrame? _last;

    internal PlanFrameBuilder()
    {
    }

    /// <summary>The shapes that show in the shot's view.</summary>
    public PlanFrame Build(PlanShot shot)
    {
        Refresh();
        PlanViewport viewport = shot.Viewport;
        bool whole = shot.Include is null;
        if (whole && _last is { } last && last.Viewport == viewport && last.Grid == shot.Grid)
            return last;
        var shapes = new List<PlanShape>();
        if (viewport.UnitsPerPixel > 0f)
        {
            PlanBounds visible = viewport.Visible;
            var edge = new Vector2(EdgePixels * viewport.UnitsPerPixel);
            visible = new PlanBounds(visible.Min - edge, visible.Max + edge);
            foreach (Entry entry in _order)
            {
                // Only drawables that may reach into the view have their shapes made.
                if (!entry.Reach.Intersects(visible) || !Shows(entry, shot.Include))
                    continue;
                if (entry.Kept.Shape(entry.Drawable) is { } shape && shape.Bounds.Intersects(visible))
                    shapes.Add(shape.Shape);
            }
        }
        var frame = new PlanFrame(viewport, shapes, shot.Grid);
        if (whole)
            _last = frame;
        return frame;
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
        // Any component may matter: a canvas joining takes the drawables below it out of the plan.
        _changed = true;
        if (component is Drawable drawable)
            _order.Add(new Entry(drawable, drawable.Serial, new KeptShape()) { Version = -1 });
    }

    /// <summary>Something that may show in the plan changed: a drawable, a placement, a switch.</summary>
    internal void Changed() => _changed = true;

    /// <summary>Lets go of the destroyed drawables.</summary>
    internal void Sweep()
    {
        _order.RemoveAll(entry => entry.Drawable.IsDestroyed);
        _changed = true;
    }

    /// <summary>
    /// Brings every drawable's kept values up to date in one pass, when anything changed since the
    /// last: whether it is drawn, its depth and reach; then the few whose depth changed move to their places.
    /// </summary>
    private void Refresh()
    {
        if (!_changed)
            return;
        _changed = false;
        _last = null;
        int outOfOrder = 0;
        Span<Entry> entries = CollectionsMarshal.AsSpan(_order);
        for (int i = 0; i < entries.Length; i++)
        {
            ref Entry entry = ref entries[i];
            Drawable drawable = entry.Drawable;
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

    private record struct Entry(Drawable Drawable, long Serial, KeptShape Kept)
    {
        public bool On;
        public float Depth;
        public PlanBounds Reach;
        public long Version;
        public bool InPlan;
    }
}

using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Spatial;
using Brickplan.Platform.Ui;

namespace Brickplan.Platform.Rendering;

/// <summary>
/// Turns the plan's drawables (everything outside the interface canvases) into shapes, far to
/// near: larger depth first, and among equal depths the older first, so newer objects lie on top.
/// Drawables, placements and switches tell it of their changes, so each frame it looks only at
/// the drawables that changed, and while nothing did the same view gets the frame it had.
/// While an edit changes a few drawables frame after frame, its frames also part the shapes into
/// those standing still and those changing, so a painter can keep a picture of the still ones;
/// a frame with nothing changed and no pointer held is in depth order, and once the drawables have
/// stood still for a while they are still ones again.
/// </summary>
public sealed class PlanFrameBuilder
{
    /// <summary>Pixels around the view whose shapes are kept, for widths and letters that reach in.</summary>
    private const float EdgePixels = 4f;

    /// <summary>More changed than one in this many drawables and the order is sorted whole rather than mended.</summary>
    private const int WholeShare = 8;

    /// <summary>More drawables moved to another depth than this and the order is sorted whole rather than mended.</summary>
    private const int MendLimit = 64;

    /// <summary>Frames built with nothing changed before the changing drawables count as still again.</summary>
    public const int SettleBuilds = 20;

    /// <summary>More drawables changing in one edit than this and the plan is drawn whole, as it is when many change at once.</summary>
    public const int MostMoving = 4096;

    /// <summary>The side of the index's cells, in plan units: a few short drawables to a cell.</summary>
    private const float IndexCell = 2f;

    private static readonly Comparer<KeptShape> FarToNear = Comparer<KeptShape>.Create(Compare);

    /// <summary>Where the shown drawables reach on the plan, kept as they change.</summary>
    private readonly SpatialGrid<KeptShape> _index = new(IndexCell);
    private readonly List<KeptShape> _near = new();
    private readonly HashSet<SceneObject> _nearOwners = new();

    private readonly List<KeptShape> _order = new();
    private readonly List<KeptShape> _changed = new();
    private readonly List<KeptShape> _moving = new();
    private PlanFrame? _last;
    private int _lastCount;
    private (long Version, PlanViewport Viewport, IReadOnlyList<PlanShape> Shapes)? _lastStill;
    private bool _changedSinceBuild;
    private bool _tooManyMoving;
    private int _changesSinceBuild;
    private int _fewBuilds;
    private int _quietBuilds;
    private long _stillVersion;

    private readonly Func<bool> _held;

    /// <param name="held">Whether a pointer is held down: while it is, a frame with nothing changed is a pause in the change.</param>
    internal PlanFrameBuilder(Func<bool> held)
    {
        _held = held;
    }

    /// <summary>The shapes that show in the shot's view.</summary>
    public PlanFrame Build(PlanShot shot)
    {
        Refresh();
        PlanViewport viewport = shot.Viewport;
        bool whole = shot.Include is null;
        // Nothing changed and no pointer held: the change is over (an undo, a typed length) and the
        // frame is in depth order, while its drawables stay parted a while in case it goes on.
        bool over = whole && !_changedSinceBuild && !_held();
        if (whole)
            Settle();
        if (whole && _last is { } last && last.Viewport == viewport && last.Grid == shot.Grid && (last.Layers is null || !over))
            return last;
        bool parted = whole && _moving.Count > 0 && !over;
        // What stands still is what it was while its version and the view stay: its list is the last one.
        IReadOnlyList<PlanShape>? keptStill = parted && _lastStill is { } before && before.Version == _stillVersion && before.Viewport == viewport
            ? before.Shapes
            : null;
        var shapes = new List<PlanShape>(_lastCount);
        var still = parted && keptStill is null ? new List<PlanShape>(_lastCount) : null;
        var moving = parted ? new List<PlanShape>() : null;
        if (viewport.UnitsPerPixel > 0f)
        {
            PlanBounds visible = viewport.Visible;
            var edge = new Vector2(EdgePixels * viewport.UnitsPerPixel);
            visible = new PlanBounds(visible.Min - edge, visible.Max + edge);
            foreach (KeptShape kept in _order)
            {
                // Only drawables that may reach into the view have their shapes made.
                if (!kept.Reach.Intersects(visible) || !Shows(kept, shot.Include))
                    continue;
                if (kept.Shape() is not { } shape || !shape.Bounds.Intersects(visible))
                    continue;
                shapes.Add(shape.Shape);
                if (kept.Moving && parted)
                    moving!.Add(shape.Shape);
                else
                    still?.Add(shape.Shape);
            }
        }
        var frame = new PlanFrame(viewport, shapes, shot.Grid) { Layers = parted ? new PlanLayers(keptStill ?? still!, moving!, _stillVersion) : null };
        if (whole)
        {
            _last = frame;
            _lastCount = shapes.Count;
            _lastStill = parted ? (_stillVersion, viewport, frame.Layers!.Still) : null;
        }
        return frame;
    }

    /// <summary>The part of the plan its shapes cover, or null when nothing is drawn.</summary>
    public PlanBounds? Extent(Func<SceneObject, bool>? include = null)
    {
        PlanBounds? extent = null;
        Refresh();
        foreach (KeptShape kept in _order)
        {
            if (Shows(kept, include) && kept.Shape() is { } shape)
                extent = extent is { } known ? known.Union(shape.Bounds) : shape.Bounds;
        }
        return extent;
    }

    /// <summary>
    /// Adds the objects holding a shown drawable that may reach into the box, each once, in no
    /// particular order: the plan's neighbours of a point or a box, found without a walk over the plan.
    /// </summary>
    public void ObjectsNear(PlanBounds box, List<SceneObject> found)
    {
        Refresh();
        _near.Clear();
        _nearOwners.Clear();
        _index.Query(box, _near);
        foreach (KeptShape kept in _near)
        {
            if (_nearOwners.Add(kept.Drawable.Owner))
                found.Add(kept.Drawable.Owner);
        }
    }

    /// <summary>A component joined the running scene: drawables are kept in drawing order from now on.</summary>
    internal void Joined(Component component)
    {
        if (component is Drawable drawable)
        {
            drawable.Kept = new KeptShape(drawable);
            Mark(drawable.Kept);
        }
        else if (component is Canvas)
        {
            // A canvas takes the drawables below it out of the plan.
            Switched(component.Owner);
        }
    }

    /// <summary>A component changed a setting, was switched on or off, or finished.</summary>
    internal void Changed(Component component)
    {
        if (component is Drawable { Kept: { } kept })
            Mark(kept);
        else if (component is Canvas)
            Switched(component.Owner);
    }

    /// <summary>The object's placement changed; its children are told of theirs.</summary>
    internal void Moved(SceneObject node)
    {
        foreach (Component component in node.Components)
        {
            if (component is Drawable { Kept: { } kept })
                Mark(kept);
        }
    }

    /// <summary>Whether the object and everything below it show may have changed.</summary>
    internal void Switched(SceneObject root)
    {
        foreach (SceneObject node in root.SelfAndDescendants())
            Moved(node);
    }

    /// <summary>Lets go of the destroyed drawables.</summary>
    internal void Sweep()
    {
        // What stood still is no longer what shows once a drawable of it is gone.
        if (_order.RemoveAll(Gone) > 0)
            _stillVersion++;
        // Where no frame is built, changes wait unseen; the destroyed among them are let go too.
        _changed.RemoveAll(kept => kept.Drawable.IsDestroyed);
        _moving.RemoveAll(kept => kept.Drawable.IsDestroyed);
        _last = null;
    }

    /// <summary>Whether the drawable is destroyed, let go of by the index as it is found so.</summary>
    private bool Gone(KeptShape kept)
    {
        if (!kept.Drawable.IsDestroyed)
            return false;
        _index.Remove(kept);
        return true;
    }

    /// <summary>
    /// Takes the drawables that changed into the changing ones; a drawable joining them changes
    /// what stands still. Too many at once and none are parted until they settle.
    /// </summary>
    private void Follow()
    {
        _changedSinceBuild = true;
        if (_tooManyMoving)
        {
            _changesSinceBuild += _changed.Count;
            return;
        }
        bool joined = false;
        foreach (KeptShape kept in _changed)
        {
            if (kept.Moving)
                continue;
            kept.Moving = true;
            _moving.Add(kept);
            joined = true;
        }
        if (joined)
            _stillVersion++;
        if (_moving.Count > MostMoving)
        {
            _tooManyMoving = true;
            StopMoving();
        }
    }

    /// <summary>
    /// Counts a frame built; after enough with nothing changed, the changing drawables are still
    /// ones again. After too many changed, enough built with only a few changed each end the
    /// many: an edit begun straight after a load is parted from then on.
    /// </summary>
    private void Settle()
    {
        if (_changedSinceBuild)
        {
            _changedSinceBuild = false;
            _quietBuilds = 0;
            _fewBuilds = _tooManyMoving && _changesSinceBuild <= MostMoving ? _fewBuilds + 1 : 0;
            _changesSinceBuild = 0;
            if (_fewBuilds >= SettleBuilds)
            {
                _tooManyMoving = false;
                _fewBuilds = 0;
            }
            return;
        }
        if (++_quietBuilds < SettleBuilds || (_moving.Count == 0 && !_tooManyMoving))
            return;
        _tooManyMoving = false;
        StopMoving();
        _last = null;
    }

    private void StopMoving()
    {
        foreach (KeptShape kept in _moving)
            kept.Moving = false;
        _moving.Clear();
        _stillVersion++;
    }

    private void Mark(KeptShape kept)
    {
        if (kept.Changed)
            return;
        kept.Changed = true;
        _changed.Add(kept);
    }

    /// <summary>
    /// Brings the changed drawables' kept values up to date: whether they show, their depth and
    /// reach; those that joined or moved to another depth go to their places in the order, which
    /// is sorted whole only when many changed.
    /// </summary>
    private void Refresh()
    {
        if (_changed.Count == 0)
            return;
        _last = null;
        Follow();
        bool sortWhole = _changed.Count * WholeShare > _order.Count;
        int moves = 0;
        foreach (KeptShape kept in _changed)
        {
            kept.Changed = false;
            if (!kept.Placed && kept.Drawable.IsDestroyed)
                continue;
            float depth = kept.Depth;
            kept.Refresh();
            if (kept.On && kept.InPlan && !kept.Drawable.IsDestroyed)
                _index.Set(kept, kept.Reach);
            else
                _index.Remove(kept);
            if (sortWhole)
            {
                Place(kept, sorted: false);
                continue;
            }
            if (!kept.Placed)
            {
                Place(kept, sorted: true);
                continue;
            }
            if (kept.Depth.CompareTo(depth) == 0)
                continue;
            if (++moves > MendLimit)
            {
                sortWhole = true;
                continue;
            }
            // Found by the depth it was ordered by, then put where its new depth belongs.
            float now = kept.Depth;
            kept.Depth = depth;
            _order.RemoveAt(IndexOf(kept));
            kept.Depth = now;
            Place(kept, sorted: true);
        }
        _changed.Clear();
        if (sortWhole)
            _order.Sort(FarToNear);
    }

    private void Place(KeptShape kept, bool sorted)
    {
        if (!sorted)
        {
            if (!kept.Placed)
                _order.Add(kept);
        }
        else
        {
            int at = _order.BinarySearch(kept, FarToNear);
            _order.Insert(at < 0 ? ~at : at, kept);
        }
        kept.Placed = true;
    }

    private int IndexOf(KeptShape kept)
    {
        int at = _order.BinarySearch(kept, FarToNear);
        return at >= 0 && ReferenceEquals(_order[at], kept) ? at : _order.IndexOf(kept);
    }

    /// <summary>Far to near: larger depth first, and among equal depths the older first.</summary>
    private static int Compare(KeptShape? a, KeptShape? b)
    {
        int byDepth = b!.Depth.CompareTo(a!.Depth);
        return byDepth != 0 ? byDepth : a.Serial.CompareTo(b.Serial);
    }

    /// <summary>
    /// Whether the drawable is drawn: switched on, with points, on an active object outside the
    /// interface canvases, and taken in by the filter with all its parents.
    /// </summary>
    private static bool Shows(KeptShape kept, Func<SceneObject, bool>? include) =>
        kept.On && (include is null ? kept.InPlan : KeptShape.OutsideCanvases(kept.Drawable.Owner, include));
}

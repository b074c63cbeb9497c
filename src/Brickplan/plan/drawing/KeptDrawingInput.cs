using System.Numerics;
using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// What the walls' bands are made from, as <see cref="DrawingInput"/> reads it, kept as the plan
/// changes: every wall drawn or being drawn by its handles, and the doors and windows cut into
/// them, fed to the bands' network; and the part of the plan the bands cover.
/// </summary>
internal sealed class KeptDrawingInput
{
    private readonly Engine _engine;
    private readonly SceneObject _planRoot;
    private readonly PlanOrder _order;
    private readonly KeptOpenings _seats;
    private readonly Dictionary<SceneObject, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly List<SceneObject> _roots = new();
    private readonly HashSet<int> _walls = new();
    private readonly Dictionary<int, BandOpening> _openings = new();
    private readonly Dictionary<int, HashSet<int>> _openingsOf = new();
    private readonly Dictionary<int, PlanBounds> _covers = new();
    private PlanBounds? _extent;

    public KeptDrawingInput(Engine engine, SceneObject planRoot, PlanOrder order, float thickness, float reach)
    {
        _engine = engine;
        _planRoot = planRoot;
        _order = order;
        _seats = new KeptOpenings(engine.IsBeingDestroyed);
        Network = new WallBandNetwork(thickness, reach, id => order.Of(_roots[id]));
    }

    public WallBandNetwork Network { get; }

    public SceneObject Root(int id) => _roots[id];

    /// <summary>The number a plan object is known by here, given it the first time it is asked.</summary>
    public int Id(SceneObject planObject)
    {
        if (!_ids.TryGetValue(planObject, out int id))
        {
            id = _roots.Count;
            _ids[planObject] = id;
            _roots.Add(planObject);
        }
        return id;
    }

    public bool IsWall(SceneObject planObject) => _ids.TryGetValue(planObject, out int id) && _walls.Contains(id);

    /// <summary>Whether a door or window is cut into a wall drawn now.</summary>
    public bool IsCut(SceneObject planObject) => _ids.TryGetValue(planObject, out int id) && _openings.ContainsKey(id);

    /// <summary>The wall a door or window is cut into; null where it is cut into none.</summary>
    public SceneObject? CutInto(SceneObject planObject) =>
        _ids.TryGetValue(planObject, out int id) && _openings.TryGetValue(id, out BandOpening cut) ? _roots[cut.Wall] : null;

    /// <summary>
    /// Reads the plan objects that changed (every one, the first time) into the network and lays
    /// out the bands this reaches; the walls laid out again, and the doors and windows whose cut
    /// changed, go to the sets; a wall that stopped being drawn counts as laid out again.
    /// </summary>
    public void Update(IEnumerable<SceneObject> changed, HashSet<int> relaid, HashSet<SceneObject> openings)
    {
        List<SceneObject> objects = changed.ToList();
        var recut = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        _seats.Update(objects, _planRoot, _order, recut);
        var lists = new HashSet<int>();
        var gone = new List<int>();
        foreach (SceneObject planObject in objects)
        {
            int id = Id(planObject);
            if (Wall(planObject) is { } line)
            {
                _walls.Add(id);
                Network.Set(id, line);
                recut.UnionWith(_seats.In(planObject).Select(s => s.Opening));
            }
            else if (_walls.Remove(id))
            {
                Network.Remove(id);
                gone.Add(id);
            }
        }
        foreach (SceneObject opening in recut.Where(o => o.Tag == ApplicationManager.AreaObjectTag))
            Cut(opening, lists, openings);
        foreach (SceneObject planObject in objects.Where(o => o.Tag == ApplicationManager.AreaObjectTag && !recut.Contains(o)))
            Cut(planObject, lists, openings);
        foreach (int wall in lists)
        {
            List<BandOpening> cuts = _openingsOf.TryGetValue(wall, out HashSet<int>? ids)
                ? ids.OrderBy(i => _order.Of(_roots[i])).Select(i => _openings[i]).ToList()
                : [];
            if (_walls.Contains(wall))
                Network.SetOpenings(wall, cuts);
        }
        relaid.UnionWith(Network.Rebuild());
        relaid.UnionWith(gone);
        foreach (int wall in relaid)
            Cover(wall);
    }

    /// <summary>The part of the plan the bands' pieces cover; null while there are none.</summary>
    public PlanBounds? Extent => _extent;

    /// <summary>The wall as its band is drawn, while it is drawn or being drawn and not on its way out.</summary>
    private BandWall? Wall(SceneObject planObject) =>
        planObject.Parent == _planRoot && !planObject.IsDestroyed && DrawingInput.IsDrawnWall(_engine, planObject)
            ? DrawingInput.Band(planObject)
            : null;

    /// <summary>Works out the cut of a door or window again: in a wall drawn now, where its seat lies.</summary>
    private void Cut(SceneObject opening, HashSet<int> lists, HashSet<SceneObject> openings)
    {
        int id = Id(opening);
        BandOpening? cut = null;
        if (_seats.Seat(opening) is { } seat && _ids.TryGetValue(seat.Wall, out int wall) && _walls.Contains(wall) && seat.Width > 0f)
            cut = DrawingInput.Opening(opening, wall, Network.Line(wall), seat) with { Id = id };
        BandOpening? before = _openings.TryGetValue(id, out BandOpening known) ? known : null;
        if (before == cut)
            return;
        openings.Add(opening);
        if (before is { } old)
        {
            _openingsOf[old.Wall].Remove(id);
            lists.Add(old.Wall);
            _openings.Remove(id);
        }
        if (cut is { } now)
        {
            _openings[id] = now;
            if (!_openingsOf.TryGetValue(now.Wall, out HashSet<int>? ids))
                _openingsOf[now.Wall] = ids = new HashSet<int>();
            ids.Add(id);
            lists.Add(now.Wall);
        }
    }

    /// <summary>Keeps the part of the plan the bands cover up to date with a wall laid out again, looking at every wall only where one on the edge moved.</summary>
    private void Cover(int wall)
    {
        bool had = _covers.Remove(wall, out PlanBounds old);
        PlanBounds? now = Bounds(Network.Band(wall));
        if (now is { } box)
            _covers[wall] = box;
        if (had && _extent is { } extent && OnEdge(old, extent))
        {
            _extent = null;
            foreach (PlanBounds cover in _covers.Values)
                _extent = _extent is { } known ? known.Union(cover) : cover;
        }
        else if (now is { } fresh)
        {
            _extent = _extent is { } known ? known.Union(fresh) : fresh;
        }
    }

    private static bool OnEdge(PlanBounds box, PlanBounds extent) =>
        box.Min.X <= extent.Min.X || box.Min.Y <= extent.Min.Y || box.Max.X >= extent.Max.X || box.Max.Y >= extent.Max.Y;

    private static PlanBounds? Bounds(WallBand band)
    {
        Vector2[] points = band.Pieces.SelectMany(p => p).ToArray();
        return points.Length == 0 ? null : PlanBounds.Of(points);
    }
}

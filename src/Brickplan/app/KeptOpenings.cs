using System.Numerics;
using Brickplan.Plan;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Spatial;

namespace Brickplan.App;

/// <summary>
/// The doors and windows of the plan with the walls they sit in, as <see cref="WallOpenings"/>
/// finds them, kept as the plan changes: a door or window that changed looks for its wall among
/// the walls near it, a wall that changed makes those near it look again, and a wall whose doors
/// and windows or bricks changed shares its bricks out among them again.
/// </summary>
public sealed class KeptOpenings(Func<SceneObject, bool> leaving)
{
    private readonly Dictionary<SceneObject, WallOpenings.WallLine> _walls = new(ReferenceEqualityComparer.Instance);
    private readonly SpatialGrid<SceneObject> _wallBoxes = new(4f);
    private readonly Dictionary<SceneObject, WallOpenings.Symbol> _symbols = new(ReferenceEqualityComparer.Instance);
    private readonly SpatialGrid<SceneObject> _centres = new(4f);
    private readonly Dictionary<SceneObject, SceneObject> _holders = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, HashSet<SceneObject>> _held = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SceneObject, WallOpening> _seats = new(ReferenceEqualityComparer.Instance);
    /// <summary>How much wider than exact the boxes are asked, so rounding never leaves out a wall the exact test would take.</summary>
    private const float Slack = 1e-3f;

    private readonly List<SceneObject> _near = new();
    private float _farthestHold;

    /// <summary>The opening a door or window makes in its wall; null where it sits in none.</summary>
    public WallOpening? Seat(SceneObject opening) => _seats.GetValueOrDefault(opening);

    /// <summary>The openings of a wall.</summary>
    public IEnumerable<WallOpening> In(SceneObject wall) =>
        _held.TryGetValue(wall, out HashSet<SceneObject>? held) ? held.Select(o => _seats[o]) : [];

    /// <summary>
    /// Brings the seats up to date with the plan objects that changed (all of them, the first
    /// time); the doors and windows whose opening changed, and the walls whose openings or bricks
    /// changed, go to the set.
    /// </summary>
    public void Update(IEnumerable<SceneObject> changed, SceneObject planRoot, PlanOrder order, HashSet<SceneObject> reseated)
    {
        var look = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        var share = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        foreach (SceneObject planObject in changed)
        {
            bool present = planObject.Parent == planRoot && !planObject.IsDestroyed && !leaving(planObject);
            WallOpenings.WallLine? wall = present && planObject.Tag == ApplicationManager.WallTag ? WallOpenings.WallLine.Of(planObject) : null;
            WallOpenings.Symbol? symbol = present && planObject.Tag == ApplicationManager.AreaObjectTag ? WallOpenings.Symbol.Of(planObject) : null;
            ChangeWall(planObject, wall, look, share);
            ChangeSymbol(planObject, symbol, look);
        }
        foreach (SceneObject opening in look)
            Reseat(opening, order, share);
        foreach (SceneObject wall in share)
            ShareOut(wall, order, reseated);
        foreach (SceneObject opening in look)
        {
            if (!_holders.ContainsKey(opening) && _seats.Remove(opening))
                reseated.Add(opening);
        }
    }

    private void ChangeWall(SceneObject root, WallOpenings.WallLine? wall, HashSet<SceneObject> look, HashSet<SceneObject> share)
    {
        WallOpenings.WallLine? known = _walls.GetValueOrDefault(root);
        if (known == wall)
            return;
        if (known is not null)
            LookNear(known, look);
        if (wall is null)
        {
            _walls.Remove(root);
            _wallBoxes.Remove(root);
        }
        else
        {
            _walls[root] = wall;
            _wallBoxes.Set(root, Box(wall));
            LookNear(wall, look);
        }
        share.Add(root);
    }

    private void ChangeSymbol(SceneObject root, WallOpenings.Symbol? symbol, HashSet<SceneObject> look)
    {
        WallOpenings.Symbol? known = _symbols.GetValueOrDefault(root);
        if (known == symbol)
            return;
        if (symbol is null)
        {
            _symbols.Remove(root);
            _centres.Remove(root);
        }
        else
        {
            _symbols[root] = symbol;
            _centres.Set(root, PlanBounds.Around(symbol.Centre, Vector2.Zero));
            _farthestHold = MathF.Max(_farthestHold, symbol.Depth / 2f);
        }
        look.Add(root);
    }

    /// <summary>The doors and windows a wall may hold, or may have held: those within the farthest any holds from it.</summary>
    private void LookNear(WallOpenings.WallLine wall, HashSet<SceneObject> look)
    {
        _near.Clear();
        PlanBounds box = Box(wall);
        var reach = new Vector2(_farthestHold + Slack);
        _centres.Query(new PlanBounds(box.Min - reach, box.Max + reach), _near);
        look.UnionWith(_near);
    }

    private void Reseat(SceneObject opening, PlanOrder order, HashSet<SceneObject> share)
    {
        SceneObject? holder = null;
        if (_symbols.TryGetValue(opening, out WallOpenings.Symbol? symbol))
        {
            _near.Clear();
            _wallBoxes.Query(PlanBounds.Around(symbol.Centre, new Vector2(symbol.Depth / 2f + Slack)), _near);
            holder = WallOpenings.Holder(_near.OrderBy(order.Of).Select(w => _walls[w]), symbol)?.Root;
        }
        SceneObject? before = _holders.GetValueOrDefault(opening);
        if (ReferenceEquals(before, holder))
        {
            if (holder is not null)
                share.Add(holder);
            return;
        }
        if (before is not null)
        {
            _held[before].Remove(opening);
            if (_held[before].Count == 0)
                _held.Remove(before);
            share.Add(before);
        }
        if (holder is null)
        {
            _holders.Remove(opening);
            return;
        }
        _holders[opening] = holder;
        if (!_held.TryGetValue(holder, out HashSet<SceneObject>? held))
            _held[holder] = held = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        held.Add(opening);
        share.Add(holder);
    }

    /// <summary>The wall's openings worked out again in the plan's order, each taking its bricks from those the ones before it left.</summary>
    private void ShareOut(SceneObject wallRoot, PlanOrder order, HashSet<SceneObject> reseated)
    {
        if (!_walls.TryGetValue(wallRoot, out WallOpenings.WallLine? wall) || !_held.TryGetValue(wallRoot, out HashSet<SceneObject>? held))
        {
            reseated.Add(wallRoot);
            return;
        }
        var taken = new Dictionary<SceneObject, float>(ReferenceEqualityComparer.Instance);
        foreach (SceneObject opening in held.OrderBy(order.Of))
        {
            WallOpening seat = WallOpenings.Opening(opening, _symbols[opening], wall, taken);
            if (_seats.GetValueOrDefault(opening) == seat)
                continue;
            _seats[opening] = seat;
            reseated.Add(opening);
        }
        reseated.Add(wallRoot);
    }

    private static PlanBounds Box(WallOpenings.WallLine wall)
    {
        Vector2 to = wall.From + wall.Direction * wall.Length;
        return new PlanBounds(Vector2.Min(wall.From, to), Vector2.Max(wall.From, to));
    }
}

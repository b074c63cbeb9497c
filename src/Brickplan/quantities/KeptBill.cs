using System.Numerics;
using Brickplan.App;
using Brickplan.Plan;
using Brickplan.Plan.Masonry;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Spatial;

namespace Brickplan.Quantities;

/// <summary>
/// The plan's bill of quantities kept as the plan changes: each wall's and room's pieces of
/// brickwork, with what they take, are kept by the object, and only the objects that changed, the
/// walls whose doors and windows changed and the rooms with a side near a changed wall are worked
/// out again; the lines and totals are then summed over the kept pieces in the plan's order, as
/// <see cref="PlanPieces"/> and <see cref="BillBuilder"/> sum them over the whole plan.
/// </summary>
public sealed class KeptBill
{
    private readonly SceneObject _planRoot;
    private readonly Func<SceneObject, bool> _leaving;
    private readonly ChildChanges _changes;
    private readonly PlanOrder _order;
    private (EstimateValues Values, int Unit)? _keptFor;
    private KeptOpenings _seats = null!;
    private readonly Dictionary<SceneObject, MasonryWall> _walls = new(ReferenceEqualityComparer.Instance);
    private SpatialGrid<SceneObject> _wallReach = new(4f);
    private SpatialGrid<SceneObject> _roomReach = new(4f);
    private readonly Dictionary<SceneObject, Share> _shares = new(ReferenceEqualityComparer.Instance);
    private readonly List<Share> _inOrder = new();
    private readonly List<PieceQuantities> _pieces = new();
    private readonly List<SceneObject> _near = new();
    private BillOfQuantities? _bill;

    public KeptBill(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        _planRoot = planRoot;
        _leaving = leaving;
        _changes = planRoot.Engine!.Changes.Watch(planRoot);
        _order = new PlanOrder(planRoot);
    }

    /// <summary>The bill of the plan as it is now.</summary>
    public BillOfQuantities Bill()
    {
        EstimateValues values = EstimateValues.Current;
        var keptFor = (values, ApplicationManager.unitMeasurement);
        bool reordered = _order.Refresh();
        if (_bill is not null && keptFor == _keptFor && !reordered && !_changes.Any)
            return _bill;
        bool whole = keptFor != _keptFor || reordered || _changes.All || _bill is null;
        List<SceneObject> changed = whole ? _planRoot.Children.ToList() : _changes.Children.ToList();
        _changes.Clear();
        if (whole)
            Forget();
        _keptFor = keptFor;
        var redo = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        var reseated = new HashSet<SceneObject>(ReferenceEqualityComparer.Instance);
        _seats.Update(changed, _planRoot, _order, reseated);
        foreach (SceneObject planObject in changed)
        {
            redo.Add(planObject);
            Masonry(planObject, redo);
        }
        redo.UnionWith(reseated.Where(o => o.Tag == ApplicationManager.WallTag));
        bool reassemble = whole;
        foreach (SceneObject planObject in redo)
            reassemble |= Work(planObject, values);
        if (reassemble)
            Assemble();
        _bill = BillBuilder.Build(_pieces.ToArray(), Area(), values.Bill, values.Prices, values.VolumeUnit);
        return _bill;
    }

    private void Forget()
    {
        _seats = new KeptOpenings(_leaving);
        _walls.Clear();
        _shares.Clear();
        _wallReach = new SpatialGrid<SceneObject>(4f);
        _roomReach = new SpatialGrid<SceneObject>(4f);
    }

    private bool Present(SceneObject planObject) => planObject.Parent == _planRoot && !planObject.IsDestroyed && !_leaving(planObject);

    /// <summary>Files the object's masonry as the shared runs see it; a wall that moved has the rooms near it, before and after, worked out again.</summary>
    private void Masonry(SceneObject planObject, HashSet<SceneObject> redo)
    {
        MasonryWall? wall = Present(planObject) ? MasonryWall.Of(planObject) : null;
        if (_walls.Remove(planObject, out MasonryWall? known))
            RoomsNear(known, redo);
        if (wall is not null)
        {
            _walls[planObject] = wall;
            _wallReach.Set(planObject, Reach(wall.Start, wall.End));
            RoomsNear(wall, redo);
        }
        else
        {
            _wallReach.Remove(planObject);
        }
    }

    private void RoomsNear(MasonryWall wall, HashSet<SceneObject> redo)
    {
        _near.Clear();
        _roomReach.Query(Reach(wall.Start, wall.End), _near);
        redo.UnionWith(_near);
    }

    /// <summary>Works the object's pieces out again; true when the pieces the plan counts changed in number or kind, so the bill's order must be laid again.</summary>
    private bool Work(SceneObject planObject, EstimateValues values)
    {
        Share? before = _shares.GetValueOrDefault(planObject);
        Share? now = Present(planObject) ? ShareOf(planObject, values) : null;
        if (now is null)
            _shares.Remove(planObject);
        else
            _shares[planObject] = now;
        if (now is null)
            _roomReach.Remove(planObject);
        if (before is null || now is null || before.Room != now.Room || before.Pieces.Count != now.Pieces.Count)
            return before is not null || now is not null;
        // Same place in the bill: the names stay, and the pieces go where the old ones were.
        now.Start = before.Start;
        now.Slot = before.Slot;
        _inOrder[now.Slot] = now;
        for (int i = 0; i < now.Pieces.Count; i++)
            _pieces[now.Start + i] = now.Pieces[i] with { Name = _pieces[now.Start + i].Name };
        return false;
    }

    /// <summary>A wall's piece, or a room's sides and area, as <see cref="PlanPieces"/> reads them; null for anything else.</summary>
    private Share? ShareOf(SceneObject planObject, EstimateValues values)
    {
        var inWall = _seats.In(planObject).OrderBy(s => _order.Of(s.Opening)).Select(s => new PieceOpening(s.Width, s.Height, s.Bricks)).ToList();
        if (PlanPieces.Wall(planObject, default, inWall) is { } wall)
            return new Share(false, [PieceQuantities.Of(wall, values.Bill, values.WallSizeMetres)], 0f);
        if (planObject.Tag != ApplicationManager.RoomTag || planObject.GetComponent<RoomShapesController>() is not { } room)
            return null;
        List<Vector2> corners = PlanPieces.Corners(room);
        MasonryRoom? masonry = MasonryRoom.Of(planObject);
        if (corners.Count > 0)
            _roomReach.Set(planObject, Reach(PlanBounds.Of(corners.ToArray())));
        var sides = new List<WallPiece>();
        PlanPieces.Sides(sides, room, corners, 0, side => masonry is null ? [] : Runs(masonry, side));
        return new Share(true, sides.Select(s => PieceQuantities.Of(s, values.Bill, values.WallSizeMetres)).ToList(), OutlineArea.Of(corners));
    }

    /// <summary>The runs side i of the room shares with the walls near it, in the walls' order.</summary>
    private List<SharedRun> Runs(MasonryRoom room, int side)
    {
        (Vector2 from, Vector2 to) = room.Side(side);
        _near.Clear();
        _wallReach.Query(Reach(from, to), _near);
        var runs = new List<SharedRun>();
        foreach (SceneObject wall in _near.OrderBy(_order.Of))
        {
            if (MasonryOverlaps.Run(_walls[wall], room, side) is { } run)
                runs.Add(run);
        }
        return runs;
    }

    /// <summary>Lays the kept pieces out in the plan's order, named as the report numbers them.</summary>
    private void Assemble()
    {
        _inOrder.Clear();
        _pieces.Clear();
        int walls = 0, rooms = 0;
        foreach (SceneObject planObject in _planRoot.Children)
        {
            if (!_shares.TryGetValue(planObject, out Share? share))
                continue;
            share.Start = _pieces.Count;
            share.Slot = _inOrder.Count;
            _inOrder.Add(share);
            if (!share.Room)
            {
                _pieces.Add(share.Pieces[0] with { Name = PieceName.Wall(++walls) });
                continue;
            }
            rooms++;
            for (int i = 0; i < share.Pieces.Count; i++)
                _pieces.Add(share.Pieces[i] with { Name = PieceName.RoomSide(rooms, i + 1) });
        }
    }

    /// <summary>The rooms' covered area, summed in the plan's order.</summary>
    private float Area()
    {
        float area = 0f;
        foreach (Share share in _inOrder)
        {
            if (share.Room)
                area += share.Area;
        }
        return area;
    }

    private static PlanBounds Reach(Vector2 from, Vector2 to) => Reach(new PlanBounds(Vector2.Min(from, to), Vector2.Max(from, to)));

    private static PlanBounds Reach(PlanBounds box) =>
        new(box.Min - new Vector2(MasonryOverlaps.OnLine + Slack), box.Max + new Vector2(MasonryOverlaps.OnLine + Slack));

    /// <summary>How much wider than the shared runs' own margin boxes are filed, so rounding never leaves out a pair they would take.</summary>
    private const float Slack = 1e-3f;

    /// <summary>What one plan object adds to the bill: its pieces, unnamed, and a room's covered area; and where its pieces start in the bill.</summary>
    private sealed class Share(bool room, IReadOnlyList<PieceQuantities> pieces, float area)
    {
        public bool Room { get; } = room;

        public IReadOnlyList<PieceQuantities> Pieces { get; } = pieces;

        public float Area { get; } = area;

        public int Start { get; set; }

        /// <summary>Its place among the objects that add to the bill.</summary>
        public int Slot { get; set; }
    }
}

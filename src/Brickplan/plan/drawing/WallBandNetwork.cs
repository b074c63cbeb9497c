using System.Numerics;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// The walls' bands, kept as walls come, change and go: a wall's band depends only on the joints
/// it takes part in and its openings, so after a change only the walls that shared a joint with a
/// changed wall, before or after it, and the walls whose openings changed are laid out again.
/// Walls are known by a number and ordered by the order given, which settles every tie as the
/// plan's order does.
/// </summary>
public sealed class WallBandNetwork
{
    private readonly float _half;
    private readonly float _reach;
    private readonly Func<int, long> _order;
    private readonly Dictionary<int, BandWall> _walls = new();
    private readonly Dictionary<int, IReadOnlyList<BandOpening>> _openings = new();
    private readonly Dictionary<int, WallBand> _bands = new();
    private readonly SpatialGrid<int> _grid;
    private readonly WallEndGroups _ends;
    private readonly Dictionary<EndGroup, WallJoint> _groupJoints = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, HashSet<EndGroup>> _groupsOf = new();
    private readonly Dictionary<int, HashSet<int>> _crossingsOf = new();
    private readonly HashSet<int> _moved = new();
    private readonly HashSet<int> _relaid = new();
    private readonly List<int> _near = new();

    public WallBandNetwork(float thickness, float reach, Func<int, long> order)
    {
        _half = thickness / 2f;
        _reach = reach;
        _order = order;
        _grid = new SpatialGrid<int>(MathF.Max(reach * 8f, 2f));
        _ends = new WallEndGroups(reach, order);
    }

    public IEnumerable<int> Walls => _walls.Keys;

    /// <summary>The wall's band as last laid out; none for a wall not known.</summary>
    public WallBand Band(int wall) => _bands.GetValueOrDefault(wall, WallBand.None);

    public BandWall Line(int wall) => _walls[wall];

    /// <summary>Puts a wall in, or moves it.</summary>
    public void Set(int wall, BandWall line)
    {
        if (_walls.TryGetValue(wall, out BandWall known) && known == line)
            return;
        _walls[wall] = line;
        _moved.Add(wall);
    }

    public void Remove(int wall)
    {
        if (_walls.Remove(wall))
            _moved.Add(wall);
        if (_openings.Remove(wall))
            _relaid.Add(wall);
    }

    /// <summary>The openings cut into the wall, in the plan's order.</summary>
    public void SetOpenings(int wall, IReadOnlyList<BandOpening> openings)
    {
        IReadOnlyList<BandOpening> known = _openings.GetValueOrDefault(wall, []);
        if (known.SequenceEqual(openings))
            return;
        if (openings.Count == 0)
            _openings.Remove(wall);
        else
            _openings[wall] = openings;
        _relaid.Add(wall);
    }

    /// <summary>Lays out again what the changes since the last time reach; the walls known whose bands were laid out again.</summary>
    public IReadOnlyCollection<int> Rebuild()
    {
        if (_moved.Count == 0 && _relaid.Count == 0)
            return [];
        var affected = new HashSet<int>(_moved);
        affected.UnionWith(_relaid);
        var gone = new List<EndGroup>();
        var formed = new List<EndGroup>();
        List<(int, BandWall)> placed = _moved.Where(_walls.ContainsKey).Select(w => (w, _walls[w])).ToList();
        _ends.Update(_moved, placed, gone, formed);
        var boxes = new List<PlanBounds>();
        foreach (int wall in _moved)
        {
            if (_grid.TryGetBox(wall, out PlanBounds old))
                boxes.Add(old);
            if (_walls.TryGetValue(wall, out BandWall line) && line.Length > 0f)
            {
                PlanBounds box = WallJoints.Reach(line, _reach);
                _grid.Set(wall, box);
                boxes.Add(box);
            }
            else
            {
                _grid.Remove(wall);
            }
        }
        foreach (EndGroup group in gone)
            DropJoint(group, affected);
        // Groups a moved wall may have come onto or left: those whose middle it reaches, before or after.
        var touched = new HashSet<EndGroup>(formed, ReferenceEqualityComparer.Instance);
        var found = new List<EndGroup>();
        foreach (PlanBounds box in boxes)
        {
            found.Clear();
            _ends.GroupsIn(box, found);
            touched.UnionWith(found);
        }
        foreach (EndGroup group in touched)
        {
            DropJoint(group, affected);
            if (WallJoints.OfGroup(group, Line, NearInOrder(PlanBounds.Around(group.Point, Vector2.Zero)), _reach) is { } joint)
            {
                _groupJoints[group] = joint;
                foreach (JointArm arm in joint.Arms)
                {
                    Joined(_groupsOf, arm.Wall).Add(group);
                    affected.Add(arm.Wall);
                }
            }
        }
        foreach (int wall in _moved)
            Recross(wall, affected);
        _moved.Clear();
        _relaid.Clear();
        var corners = new Dictionary<WallJoint, (Vector2 Left, Vector2 Right)[]>(ReferenceEqualityComparer.Instance);
        var bevels = new Dictionary<WallJoint, List<Bevel>>(ReferenceEqualityComparer.Instance);
        var relaid = new List<int>();
        foreach (int wall in affected)
        {
            if (!_walls.TryGetValue(wall, out BandWall line))
            {
                _bands.Remove(wall);
                continue;
            }
            List<WallJoint> joints = JointsOf(wall);
            foreach (WallJoint joint in joints)
            {
                if (corners.ContainsKey(joint))
                    continue;
                var made = new List<Bevel>();
                corners[joint] = JointCorners.Of(joint, Line, _half, made);
                bevels[joint] = made;
            }
            _bands[wall] = WallBands.Of(wall, line, _half, joints.Select(j => (j, corners[j])), joints.SelectMany(j => bevels[j]).Where(b => b.Wall == wall),
                _openings.GetValueOrDefault(wall, []), Line);
            relaid.Add(wall);
        }
        return relaid;
    }

    /// <summary>The joints the wall takes part in, as the plan's order gives them: those of wall ends first, by their first end, then crossings by their walls.</summary>
    private List<WallJoint> JointsOf(int wall)
    {
        var joints = new List<(long, long, WallJoint)>();
        foreach (EndGroup group in _groupsOf.GetValueOrDefault(wall, []))
            joints.Add((-1, _ends.Key(group.Ends[0]), _groupJoints[group]));
        foreach (int other in _crossingsOf.GetValueOrDefault(wall, []))
        {
            (int first, int second) = Ordered(wall, other);
            if (Crossed(first, second) is { } joint)
                joints.Add((_order(first), _order(second), joint));
        }
        joints.Sort((a, b) => a.Item1 != b.Item1 ? a.Item1.CompareTo(b.Item1) : a.Item2.CompareTo(b.Item2));
        return joints.Select(j => j.Item3).ToList();
    }

    private readonly Dictionary<(int, int), WallJoint> _crossings = new();

    private WallJoint? Crossed(int first, int second) => _crossings.GetValueOrDefault((first, second));

    /// <summary>Takes the moved wall's crossings out and finds those it has now.</summary>
    private void Recross(int wall, HashSet<int> affected)
    {
        if (_crossingsOf.Remove(wall, out HashSet<int>? crossed))
        {
            foreach (int other in crossed)
            {
                _crossingsOf.GetValueOrDefault(other)?.Remove(wall);
                _crossings.Remove(Ordered(wall, other));
                affected.Add(other);
            }
        }
        if (!_walls.TryGetValue(wall, out BandWall line) || line.Length <= 0f)
            return;
        foreach (int other in NearInOrder(WallJoints.Reach(line, _reach)))
        {
            if (other == wall)
                continue;
            (int first, int second) = Ordered(wall, other);
            if (WallJoints.Crossing(first, _walls[first], second, _walls[second], _reach) is not { } joint)
                continue;
            _crossings[(first, second)] = joint;
            Joined(_crossingsOf, wall).Add(other);
            Joined(_crossingsOf, other).Add(wall);
            affected.Add(other);
        }
    }

    private void DropJoint(EndGroup group, HashSet<int> affected)
    {
        if (!_groupJoints.Remove(group, out WallJoint? joint))
            return;
        foreach (JointArm arm in joint.Arms)
        {
            _groupsOf.GetValueOrDefault(arm.Wall)?.Remove(group);
            affected.Add(arm.Wall);
        }
    }

    /// <summary>The walls whose boxes widened by the reach meet the box, in the walls' order.</summary>
    private List<int> NearInOrder(PlanBounds box)
    {
        _near.Clear();
        _grid.Query(box, _near);
        var near = _near.ToList();
        near.Sort((a, b) => _order(a).CompareTo(_order(b)));
        return near;
    }

    private (int, int) Ordered(int a, int b) => _order(a) <= _order(b) ? (a, b) : (b, a);

    private static HashSet<T> Joined<T>(Dictionary<int, HashSet<T>> sets, int wall)
    {
        if (!sets.TryGetValue(wall, out HashSet<T>? set))
            sets[wall] = set = new HashSet<T>();
        return set;
    }
}

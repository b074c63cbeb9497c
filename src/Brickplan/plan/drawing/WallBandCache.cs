using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// The walls' bands kept from one layout to the next. A layout builds again only the bands of
/// the walls that moved, whose openings changed, or that meet at a joint that changed, and keeps
/// the others as they were, so an edit costs about what it touches. Walls or openings added,
/// taken away or put in another order, a new thickness, or a change to many walls at once build
/// every band again.
/// </summary>
internal sealed class WallBandCache
{
    /// <summary>Past one wall in this many changed at once, every band is built again.</summary>
    private const int WholeShare = 4;

    private readonly Dictionary<SceneObject, Kept> _kept = new();
    private List<SceneObject> _walls = new();
    private List<SceneObject> _openings = new();
    private float _thickness = float.NaN;
    private float _reach = float.NaN;

    public WallBand[] Build(DrawingInput input, float thickness, float reach)
    {
        List<WallJoint> joints = WallJoints.Find(input.Walls, reach);
        List<JointKey>[] jointsOf = JointsOf(input, joints);
        ILookup<int, BandOpening> openingsOf = input.Openings.ToLookup(o => o.Wall);
        HashSet<int>? changed = Same(input, thickness, reach) ? Changed(input, jointsOf, openingsOf) : null;
        if (changed is not null && changed.Count * WholeShare > input.Walls.Count)
            changed = null;
        WallBand[] bands = WallBands.Build(input.Walls, input.Openings, thickness, joints, changed);
        if (changed is null)
            _kept.Clear();
        for (int i = 0; i < bands.Length; i++)
        {
            SceneObject root = input.WallRoots[i];
            if (changed is null || changed.Contains(i))
                _kept[root] = new Kept(input.Walls[i], openingsOf[i].ToArray(), jointsOf[i], bands[i]);
            else
                bands[i] = _kept[root].Band;
        }
        _walls = [.. input.WallRoots];
        _openings = [.. input.OpeningRoots];
        _thickness = thickness;
        _reach = reach;
        return bands;
    }

    /// <summary>Lets every kept band go, as lines without overall dimensions need none; the next build starts afresh.</summary>
    public void Forget()
    {
        _kept.Clear();
        _walls.Clear();
        _openings.Clear();
    }

    /// <summary>Whether the walls and openings are the ones kept, in the same order, at the same thickness and reach.</summary>
    private bool Same(DrawingInput input, float thickness, float reach) =>
        thickness == _thickness && reach == _reach && input.WallRoots.SequenceEqual(_walls) && input.OpeningRoots.SequenceEqual(_openings);

    /// <summary>The walls whose line, openings or joints are not those their kept band was built from.</summary>
    private HashSet<int> Changed(DrawingInput input, List<JointKey>[] jointsOf, ILookup<int, BandOpening> openingsOf)
    {
        var changed = new HashSet<int>();
        for (int i = 0; i < input.Walls.Count; i++)
        {
            Kept kept = _kept[input.WallRoots[i]];
            if (kept.Wall != input.Walls[i] || !kept.Openings.SequenceEqual(openingsOf[i]) || !SameJoints(kept.Joints, jointsOf[i]))
                changed.Add(i);
        }
        return changed;
    }

    private static List<JointKey>[] JointsOf(DrawingInput input, List<WallJoint> joints)
    {
        var of = new List<JointKey>[input.Walls.Count];
        for (int i = 0; i < of.Length; i++)
            of[i] = new List<JointKey>();
        foreach (WallJoint joint in joints)
        {
            var key = new JointKey(joint, input.Walls);
            foreach (int wall in joint.Arms.Select(a => a.Wall).Distinct())
                of[wall].Add(key);
        }
        return of;
    }

    private static bool SameJoints(List<JointKey> kept, List<JointKey> now) => kept.Count == now.Count && kept.All(now.Contains);

    private sealed record Kept(BandWall Wall, BandOpening[] Openings, List<JointKey> Joints, WallBand Band);
}

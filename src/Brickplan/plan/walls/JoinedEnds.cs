using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// The ends of other walls that meet the ends being moved, while Join wall ends is on: each
/// follows the end it meets, so a corner stays joined as one wall of it is dragged, typed, nudged
/// or carried. Off, nothing follows and every wall keeps its own ends.
/// </summary>
public sealed class JoinedEnds
{
    /// <summary>How close, in plan units, two ends must be to count as meeting.</summary>
    public const float Tolerance = 0.001f;

    public static readonly JoinedEnds None = new([]);

    private readonly List<(WallParts Follower, bool Start, SceneObject Leader)> _links;

    private JoinedEnds(List<(WallParts, bool, SceneObject)> links) => _links = links;

    /// <summary>The walls that follow, each once, in plan order.</summary>
    public IReadOnlyList<SceneObject> Walls => _links.Select(link => link.Follower.Root).Distinct().ToList();

    /// <summary>
    /// The ends of the drawn walls of the plan, other than the moving objects, that meet one of
    /// the leading handles as they stand now.
    /// </summary>
    public static JoinedEnds Of(SceneObject planRoot, IEnumerable<SceneObject> leaders, IReadOnlyCollection<SceneObject> moving)
    {
        if (!ApplicationManager.joinWallEnds)
            return None;
        List<SceneObject> leading = leaders.ToList();
        var links = new List<(WallParts, bool, SceneObject)>();
        foreach (SceneObject other in planRoot.Children)
        {
            if (other.Tag != ApplicationManager.WallTag || !other.ActiveSelf || moving.Contains(other) || LineState.IsUndrawn(other))
                continue;
            var wall = new WallParts(other);
            SceneObject? atStart = leading.FirstOrDefault(leader => Meet(leader, wall.StartHandle));
            SceneObject? atEnd = leading.FirstOrDefault(leader => Meet(leader, wall.EndHandle));
            // A wall lying on a moved one end to end, as a clone does, is no corner: it stays.
            if (atStart is not null && atEnd is not null && atStart != atEnd)
                continue;
            if (atStart is not null)
                links.Add((wall, true, atStart));
            if (atEnd is not null)
                links.Add((wall, false, atEnd));
        }
        return links.Count == 0 ? None : new JoinedEnds(links);
    }

    /// <summary>The ends of every wall among the objects, for moving them whole.</summary>
    public static IEnumerable<SceneObject> EndsOf(IEnumerable<SceneObject> planObjects) =>
        planObjects.Where(o => o.Tag == ApplicationManager.WallTag).SelectMany(o => new WallParts(o).Handles);

    /// <summary>Appends the record of every following wall as it is now; run inside the gathering of the move's own record.</summary>
    public void Record()
    {
        foreach (SceneObject wall in Walls)
            Undo.instance!.Append(ApplicationManager.WallRecord(new WallParts(wall)));
    }

    /// <summary>Puts every following end where its leading end now is; each wall's stroke, label and figures follow.</summary>
    public void Follow()
    {
        foreach (IGrouping<SceneObject, (WallParts Follower, bool Start, SceneObject Leader)> wall in _links.GroupBy(link => link.Follower.Root))
        {
            WallParts parts = wall.First().Follower;
            Vector3 start = parts.StartHandle.Transform.Position;
            Vector3 end = parts.EndHandle.Transform.Position;
            foreach ((_, bool isStart, SceneObject leader) in wall)
            {
                Vector3 at = leader.Transform.Position;
                if (isStart)
                    start = start with { X = at.X, Y = at.Y };
                else
                    end = end with { X = at.X, Y = at.Y };
            }
            if (start != parts.StartHandle.Transform.Position || end != parts.EndHandle.Transform.Position)
                WallEnds.Place(parts, start, end);
        }
    }

    private static bool Meet(SceneObject a, SceneObject b)
    {
        Vector3 p = a.Transform.Position;
        Vector3 q = b.Transform.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(q.X, q.Y)) <= Tolerance;
    }
}

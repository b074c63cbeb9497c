using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>
/// Lands a wall end exactly on the nearest end of another drawn wall close by, so walls drawn
/// one after another meet at their corners whatever the snapping.
/// </summary>
public static class WallEndJoin
{
    /// <summary>How near, in plan units, another wall's end must be to take the point.</summary>
    public const float Reach = 0.15f;

    /// <summary>
    /// The point, or the nearest end within reach of a drawn wall other than this one while joining
    /// is on; walls whose ends follow this one's are passed over, as they move with it.
    /// </summary>
    public static Vector2 Apply(SceneObject wallRoot, Vector2 point, IReadOnlyCollection<SceneObject>? following = null) =>
        ApplicationManager.joinWallEnds && NearestEnd(wallRoot, point, following) is { } end ? end : point;

    /// <summary>As for a plan point, the depth kept.</summary>
    public static Vector3 Apply(SceneObject wallRoot, Vector3 point, IReadOnlyCollection<SceneObject>? following = null) =>
        new(Apply(wallRoot, new Vector2(point.X, point.Y), following), point.Z);

    public static Vector2? NearestEnd(SceneObject wallRoot, Vector2 point, IReadOnlyCollection<SceneObject>? following = null)
    {
        if (wallRoot.Parent is not { } planRoot)
            return null;
        Vector2? nearest = null;
        float best = Reach;
        foreach (SceneObject other in PlanNeighbours.Near(planRoot, PlanBounds.Around(point, new Vector2(Reach))))
        {
            if (other == wallRoot || other.Tag != ApplicationManager.WallTag || !other.ActiveSelf || LineState.IsUndrawn(other)
                || following?.Contains(other) == true)
                continue;
            foreach (SceneObject handle in new WallParts(other).Handles)
            {
                Vector2 end = new(handle.Transform.Position.X, handle.Transform.Position.Y);
                float distance = Vector2.Distance(end, point);
                if (distance > best)
                    continue;
                best = distance;
                nearest = end;
            }
        }
        return nearest;
    }
}

/*
 * Turns a pointer position into a dimension's end by walking the plan root's direct children
 * afresh on each call and keeping nothing between calls, so the points offered follow the plan as
 * it stands.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Dimensions;

/// <summary>Where a dimension's end lands: on the nearest wall end or room corner within the join reach, else where the pointer is.</summary>
public static class DimensionSnap
{
    public static Vector2 Apply(SceneObject planRoot, Vector2 point)
    {
        Vector2 best = point;
        // Starting at the reach makes it the cut-off as well: a point exactly that far still takes
        // the end.
        float nearest = WallEndJoin.Reach;
        foreach (Vector2 candidate in Points(planRoot))
        {
            float distance = Vector2.Distance(candidate, point);
            // Equal distances pass, so of two equally near points the later one in child order
            // wins.
            if (distance > nearest)
                continue;
            nearest = distance;
            best = candidate;
        }
        return best;
    }

    private static IEnumerable<Vector2> Points(SceneObject planRoot)
    {
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (!planObject.ActiveSelf)
                continue;
            // The child count is tested before the parts are read, and an undrawn wall offers no
            // ends.
            if (planObject.Tag == ApplicationManager.WallTag && planObject.ChildCount >= 3 && !LineState.IsUndrawn(planObject))
            {
                foreach (SceneObject handle in new WallParts(planObject).Handles)
                    yield return Flat(handle.Transform.Position);
            }
            else if (planObject.Tag == ApplicationManager.RoomTag && planObject.ChildCount >= 2)
            {
                foreach (SceneObject corner in new RoomParts(planObject).Corners.Children)
                    yield return Flat(corner.Transform.Position);
            }
        }
    }

    /// <summary>
    /// Drops Z, so depth adds nothing to the distances compared.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

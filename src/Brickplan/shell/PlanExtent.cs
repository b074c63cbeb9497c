using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Shell;

/// <summary>The box on the plan that the drawings of some plan objects cover: strokes, pictures and meshes shown.</summary>
public static class PlanExtent
{
    /// <summary>The smallest and largest plan point drawn by the objects, or null when they draw nothing.</summary>
    public static (Vector2 Min, Vector2 Max)? Of(IEnumerable<SceneObject> planObjects)
    {
        // Starting from inverted infinities lets the first point replace both corners.
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (Vector2 point in planObjects.SelectMany(DrawnPoints))
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        // Without any point min.X is still positive infinity and max.X negative infinity, so the
        // test fails and gives null; a single point gives a box of zero size.
        return min.X <= max.X ? (min, max) : null;
    }

    private static IEnumerable<Vector2> DrawnPoints(SceneObject planObject)
    {
        foreach (SceneObject node in planObject.SelfAndDescendants())
        {
            if (!node.ActiveInHierarchy)
                continue;
            foreach (Component part in node.Components)
            {
                if (!part.Enabled && !DrawnAsBand(part))
                    continue;
                IEnumerable<Vector3> points = part switch
                {
                    Stroke stroke => Enumerable.Range(0, stroke.Positions.Count).Select(stroke.WorldPosition),
                    Sprite sprite => Corners(sprite.Size / 2f).Select(node.Transform.TransformPoint),
                    TriangleMesh mesh => mesh.Vertices.Select(node.Transform.TransformPoint),
                    _ => [],
                };
                foreach (Vector3 point in points)
                    yield return new Vector2(point.X, point.Y);
            }
        }
    }

    /// <summary>A wall's line or a room's outline the thick-wall drawing stands in for: it still covers the plan it drew.</summary>
    private static bool DrawnAsBand(Component part) =>
        part is Stroke && DrawingStyle.Walls == DrawingStyle.ThickWalls && part.Owner.Parent?.Tag is ApplicationManager.WallTag or ApplicationManager.RoomTag
        && !Plan.Walls.LineState.IsUndrawn(part.Owner.Parent);

    /// <summary>
    /// A 4 by 2 sprite has half (2, 1), giving corners from (-2, -1) to (2, 1); all four are needed
    /// because a rotated node can make any of them outermost.
    /// </summary>
    private static Vector3[] Corners(Vector2 half) =>
        [new(-half.X, -half.Y, 0f), new(half.X, -half.Y, 0f), new(half.X, half.Y, 0f), new(-half.X, half.Y, 0f)];
}

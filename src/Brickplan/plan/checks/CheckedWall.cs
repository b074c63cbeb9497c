using System.Numerics;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Checks;

/// <summary>A drawn wall as the checker sees it: its two ends on the plan.</summary>
public sealed record CheckedWall(SceneObject Root, Vector3 Start, Vector3 End)
{
    public float Length => Vector2.Distance(Flat(Start), Flat(End));

    /// <summary>The wall's ends; null for a wall still being drawn.</summary>
    public static CheckedWall? Of(SceneObject root)
    {
        if (root.ChildCount < 3 || LineState.IsUndrawn(root))
            return null;
        var parts = new WallParts(root);
        return new CheckedWall(root, parts.StartHandle.Transform.Position, parts.EndHandle.Transform.Position);
    }

    /// <summary>The start or the end, flat on the plan.</summary>
    public Vector2 Point(bool start) => Flat(start ? Start : End);

    /// <summary>How far a point is from the wall's line segment.</summary>
    public float DistanceTo(Vector2 point) => Segments.Distance(point, Flat(Start), Flat(End));

    /// <summary>Where a point falls along the wall, in plan units from its start.</summary>
    public float Along(Vector2 point) => Vector2.Dot(point - Flat(Start), Vector2.Normalize(Flat(End) - Flat(Start)));

    /// <summary>How far a point is from the wall's line run on past both ends.</summary>
    public float DistanceToLine(Vector2 point)
    {
        Vector2 direction = Vector2.Normalize(Flat(End) - Flat(Start));
        Vector2 offset = point - Flat(Start);
        return MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
    }

    public static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

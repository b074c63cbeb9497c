using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// Sets a door or window the user drops near a drawn wall into it: its centre onto the wall's line
/// and its width along the wall, turned the shorter way round.
/// </summary>
public static class OpeningSeat
{
    /// <summary>How near, in plan units, a wall must be to the opening's centre to take it.</summary>
    public const float Reach = 0.3f;

    /// <summary>Seats the opening in the nearest drawn wall within reach, while wall ends are joined; whether it moved.</summary>
    public static bool Seat(SceneObject opening)
    {
        if (!ApplicationManager.joinWallEnds || opening.GetComponent<OpeningMarker>() is null || opening.ChildCount == 0
            || opening.Parent is not { } planRoot)
            return false;
        Vector3 position = opening.Transform.Position;
        var centre = new Vector2(position.X, position.Y);
        if (NearestWall(planRoot, centre) is not { } wall)
            return false;
        Vector2 along = Vector2.Normalize(wall.To - wall.From);
        float at = Math.Clamp(Vector2.Dot(centre - wall.From, along), 0f, Vector2.Distance(wall.From, wall.To));
        Vector2 seat = wall.From + along * at;
        opening.Transform.Position = new Vector3(seat, position.Z);
        opening.Transform.Rotation = Angles.AboutZ(opening.Transform.EulerZ + Turn(WidthDegrees(opening), Degrees(along)));
        return true;
    }

    private static (Vector2 From, Vector2 To)? NearestWall(SceneObject planRoot, Vector2 centre)
    {
        (Vector2, Vector2)? nearest = null;
        float best = Reach;
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (planObject.Tag != ApplicationManager.WallTag || !planObject.ActiveSelf || planObject.ChildCount < 2 || LineState.IsUndrawn(planObject))
                continue;
            var parts = new WallParts(planObject);
            Vector2 from = Flat(parts.StartHandle.Transform.Position);
            Vector2 to = Flat(parts.EndHandle.Transform.Position);
            if (from == to)
                continue;
            float distance = Segments.Distance(centre, from, to);
            if (distance > best)
                continue;
            best = distance;
            nearest = (from, to);
        }
        return nearest;
    }

    /// <summary>The direction of the opening's width on the plan, as its drawing lies.</summary>
    private static float WidthDegrees(SceneObject opening) =>
        Degrees(Flat(Vector3.Transform(Vector3.UnitX, opening.GetChild(0).Transform.Rotation)));

    /// <summary>The smaller turn, either way, that lays a width at one angle along a wall at another.</summary>
    public static float Turn(float widthDegrees, float wallDegrees)
    {
        float turn = Wrap(wallDegrees - widthDegrees);
        float reverse = Wrap(turn + 180f);
        return MathF.Abs(reverse) < MathF.Abs(turn) ? reverse : turn;
    }

    /// <summary>An angle brought into -180 to 180 degrees.</summary>
    private static float Wrap(float degrees)
    {
        float wrapped = (degrees % 360f + 360f) % 360f;
        return wrapped > 180f ? wrapped - 360f : wrapped;
    }

    private static float Degrees(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

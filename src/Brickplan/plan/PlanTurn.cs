/*
 * Turns a plan object by turning its points about the centre, the tag choosing which points those
 * are; an object with another tag stays as it is. Turned works out a single point, and the wall,
 * pencil and room cases apply it to each end, stroke point or corner, while an area object also
 * adds the angle to its own rotation. For pencil lines and rooms the hit line is relaid last, once
 * the points are in place.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan;

/// <summary>Turns a whole plan object of any kind about a plan point, its labels and hit lines along, as a move carries them.</summary>
public static class PlanTurn
{
    public static void About(SceneObject planObject, Vector2 centre, float degrees)
    {
        if (degrees == 0f)
            return;
        Quaternion turn = Angles.AboutZ(degrees);
        switch (planObject.Tag)
        {
            case ApplicationManager.WallTag:
                var wall = new WallParts(planObject);
                WallEnds.Place(wall, Turned(wall.StartHandle.Transform.Position, centre, turn), Turned(wall.EndHandle.Transform.Position, centre, turn));
                // Read from the handles after Place, so the move handle lands midway between the
                // turned ends.
                wall.MoveHandle.Transform.Position = (wall.StartHandle.Transform.Position + wall.EndHandle.Transform.Position) / 2f;
                break;
            case ApplicationManager.PencilTag:
                Stroke pencil = planObject.GetChild(0).GetComponent<Stroke>()!;
                for (int i = 0; i < pencil.Positions.Count; i++)
                    pencil.Positions[i] = Turned(pencil.Positions[i], centre, turn);
                HitLineRelay.Relay(pencil.Owner.GetComponent<LineDeteter>());
                break;
            case ApplicationManager.RoomTag:
                var room = new RoomParts(planObject);
                foreach (SceneObject corner in room.Corners.Children)
                    corner.Transform.Position = Turned(corner.Transform.Position, centre, turn);
                RoomGeometry.Recentre(room);
                HitLineRelay.Relay(room.OutlineObject.GetComponent<RoomWallDetecter>());
                break;
            case ApplicationManager.AreaObjectTag:
                planObject.Transform.Position = Turned(planObject.Transform.Position, centre, turn);
                // Turning the position alone would carry the object round the centre still facing
                // its old way; one at 30 degrees turned by 90 ends at 120.
                planObject.Transform.Rotation = Angles.AboutZ(planObject.Transform.EulerZ + degrees);
                break;
            case Dimensions.Dimension.Tag when planObject.GetComponent<Dimensions.Dimension>() is { } dimension:
                // Its points are kept from its place, so they turn with it and the offset stays on their left.
                planObject.Transform.Position = Turned(planObject.Transform.Position, centre, turn);
                dimension.start = Vector3.Transform(dimension.start, turn);
                dimension.end = Vector3.Transform(dimension.end, turn);
                break;
        }
    }

    /// <summary>The point turned about the centre, its depth kept.</summary>
    private static Vector3 Turned(Vector3 point, Vector2 centre, Quaternion turn)
    {
        // With the centre at (3, 0) and 180 degrees, the point (1, 0) is (-2, 0) from the centre,
        // turns to (2, 0) and lands on (5, 0).
        Vector3 from = new(point.X - centre.X, point.Y - centre.Y, 0f);
        Vector3 to = Vector3.Transform(from, turn);
        return new Vector3(centre.X + to.X, centre.Y + to.Y, point.Z);
    }
}

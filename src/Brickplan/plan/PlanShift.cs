/*
 * Adds one offset to the parts of a plan object that its tag calls for; an object with another tag
 * stays as it is. Walls, pencil lines and rooms have strokes whose points are moved one by one,
 * and then HitLineRelay switches the detector off and on so that its hit line follows. That order
 * matters, since a hit line laid before the points move would stay at the old place. Area objects
 * and dimensions need only their own position moved.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan;

/// <summary>Carries a whole plan object of any kind by a plan offset, its labels and hit lines along, as a move does.</summary>
public static class PlanShift
{
    public static void Move(SceneObject planObject, Vector2 by)
    {
        if (by == Vector2.Zero)
            return;
        // Zero depth keeps each part at its own z.
        var step = new Vector3(by, 0f);
        switch (planObject.Tag)
        {
            case ApplicationManager.WallTag:
                var wall = new WallParts(planObject);
                foreach (SceneObject handle in wall.Handles)
                    handle.Transform.Position += step;
                wall.MoveHandle.Transform.Position += step;
                if (wall.Label is { } label)
                    label.Transform.Position += step;
                ShiftStroke(wall.Stroke, step);
                HitLineRelay.Relay(wall.StrokeObject.GetComponent<LineDeteter>());
                break;
            case ApplicationManager.PencilTag:
                SceneObject pencil = planObject.GetChild(0);
                ShiftStroke(pencil.GetComponent<Stroke>()!, step);
                HitLineRelay.Relay(pencil.GetComponent<LineDeteter>());
                break;
            case ApplicationManager.RoomTag:
                var room = new RoomParts(planObject);
                room.Corners.Transform.Position += step;
                ShiftStroke(room.Outline, step);
                RoomGeometry.Recentre(room);
                HitLineRelay.Relay(room.OutlineObject.GetComponent<RoomWallDetecter>());
                break;
            // A dimension keeps its start and end relative to its position, so they follow without
            // being touched.
            case ApplicationManager.AreaObjectTag or Dimensions.Dimension.Tag:
                planObject.Transform.Position += step;
                break;
        }
    }

    private static void ShiftStroke(Stroke stroke, Vector3 step)
    {
        for (int i = 0; i < stroke.Positions.Count; i++)
            stroke.Positions[i] += step;
    }
}

using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>The move record of a plan object of any kind: the state a move starts from, as each kind's own move records it.</summary>
public static class MoveRecords
{
    public static UndoObject? Before(SceneObject planObject)
    {
        var record = new UndoObject { name = planObject.Name, editMove = true };
        switch (planObject.Tag)
        {
            case ApplicationManager.WallTag:
                var wall = new WallParts(planObject);
                record.isline = true;
                record.start_position = wall.StartHandle.Transform.Position;
                record.end_position = wall.EndHandle.Transform.Position;
                return record;
            case ApplicationManager.PencilTag:
                WatchedList<Vector3> points = planObject.GetChild(0).GetComponent<Stroke>()!.Positions;
                record.isPencileline = true;
                record.pencileLinepoint = points.Select(p => new Vector2(p.X, p.Y)).ToList();
                return record;
            case ApplicationManager.RoomTag:
                record.isroom = true;
                record.RoomPointParent = new RoomParts(planObject).Corners.Transform.Position;
                return record;
            case ApplicationManager.AreaObjectTag or Plan.Dimensions.Dimension.Tag:
                record.isdecortionObject = true;
                record.position = planObject.Transform.Position;
                // A turn moves a dimension's points as well as its place.
                planObject.GetComponent<Plan.Dimensions.Dimension>()?.Describe(record);
                return record;
            default:
                return null;
        }
    }
}

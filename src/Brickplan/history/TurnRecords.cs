using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>The record a turn of a plan object starts from: where its points are, and for a symbol or label its turn too.</summary>
public static class TurnRecords
{
    public static UndoObject? Before(SceneObject planObject)
    {
        switch (planObject.Tag)
        {
            case ApplicationManager.RoomTag:
                // A turn moves every corner; putting the corners back puts the labels and figures back too.
                return new UndoObject
                {
                    name = planObject.Name,
                    isroom = true,
                    shapeRoomPoints = new RoomParts(planObject).Corners.Children
                        .Select(c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y)).ToList(),
                };
            case ApplicationManager.AreaObjectTag:
                UndoObject? placed = MoveRecords.Before(planObject);
                if (placed is not null)
                    placed.rotation = planObject.Transform.Rotation;
                return placed;
            default:
                return MoveRecords.Before(planObject);
        }
    }
}

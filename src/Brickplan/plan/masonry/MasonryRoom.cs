using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Masonry;

/// <summary>A room as the masonry count sees it: its corners flat on the plan, side i running from corner i to the next.</summary>
public sealed record MasonryRoom(SceneObject Root, IReadOnlyList<Vector2> Corners)
{
    public (Vector2 From, Vector2 To) Side(int side) => (Corners[side], Corners[(side + 1) % Corners.Count]);

    /// <summary>The room's corners; null for an object that is no room or whose sides carry no figures.</summary>
    public static MasonryRoom? Of(SceneObject planObject)
    {
        if (planObject.Tag != ApplicationManager.RoomTag || planObject.GetComponent<RoomShapesController>() is not { } room)
            return null;
        if (!RoomArea.IsMeasured(room.points.Count))
            return null;
        return new MasonryRoom(planObject, room.points.Select(c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y)).ToList());
    }
}

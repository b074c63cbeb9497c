using System.Numerics;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

/// <summary>Puts one room of the given corners on an otherwise empty plan and starts it.</summary>
public static class RoomScene
{
    public static readonly Vector2[] FourByThree = [new(0, 0), new(4, 0), new(4, 3), new(0, 3)];

    /// <summary>In the editor, a 3 m wall drawn below a 4 by 3 m room; the room's behaviour.</summary>
    public static RoomShapesController WallBelowRoom(AppFixture app)
    {
        app.InEditor();
        app.DrawWall(new Vector2(0, -2), new Vector2(3, -2));
        app.Hub.room.Add(RoomTemplates.Build("Test Room", FourByThree));
        app.Play($"call RoomShapeCreate {app.Hub.room.Count - 1}", "frames 2");
        return new RoomParts(app.PlanObjects[^1]).Controller;
    }

    public static RoomParts Place(AppFixture app, params Vector2[] corners)
    {
        // Into the editor, with an empty plan: the pending wall would take the first press.
        app.InEditor();
        app.Engine.Destroy(app.PlanObjects[0]);
        app.Frames(1);
        app.Hub.room.Add(RoomTemplates.Build("Test Room", corners));
        app.Play($"call RoomShapeCreate {app.Hub.room.Count - 1}", "frames 2");
        return new RoomParts(app.PlanObjects[^1]);
    }

    /// <summary>Selects the room by a tap on its first side and shows its move arrow, as a user does.</summary>
    public static void ShowMoveArrow(AppFixture app, RoomParts room)
    {
        string side = AppFixture.At((Flat(room.Corners.GetChild(0)) + Flat(room.Corners.GetChild(1))) / 2f);
        app.Play("call Remove", $"down {side}", $"up {side}", "call MoveRoom");
    }

    public static Vector2 Flat(SceneObject node) => new(node.Transform.Position.X, node.Transform.Position.Y);

    public static string[] SideTexts(RoomParts room) =>
        Enumerable.Range(0, room.SideLabels.ChildCount).Select(i => room.SideLabel(i).Text).ToArray();
}

using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Export;

/// <summary>
/// A small house to export: four walls round the 4 by 3 bedroom made on them, a door in the
/// bottom wall and a window in the top one, a bed, a text label, a dimension under the bottom
/// wall and a pencil line.
/// </summary>
public static class DrawingExportScene
{
    public static void SmallHouse(AppFixture app)
    {
        app.InEditor();
        app.DrawWallsAround(new(-2, -1.5f), new(2, -1.5f), new(2, 1.5f), new(-2, 1.5f));
        app.Play("call RoomShapeCreate 1", "frames 2");
        Place(app, "doorCreate 1", new Vector2(0, -1.5f), 0f);
        Place(app, "windowCreate 1", new Vector2(0, 1.5f), 0f);
        Place(app, "FurnitureCreate 0", new Vector2(0.5f, 0.4f), 0f);
        app.Play("type LabelText.InputField Hall", "call LabelText.PressOk", "frames 2");
        app.Play("call DimensionTool", "down -2 -1.5", "move 0 -1.5", "move 2 -1.5", "up 2 -1.5", "hover 0 -2.5", "down 0 -2.5", "up 0 -2.5");
        app.Play("call DrawMode 6", "call Draw", "frames 1", "down 3 -1", "move 3.5 -0.5", "move 4 0", "up 4 0", "call DrawMode 2", "call Unselect", "frames 1");
    }

    private static void Place(AppFixture app, string command, Vector2 at, float degrees)
    {
        app.Play($"call {command}", "frames 1");
        SceneObject placed = app.PlanObjects[^1];
        placed.Transform.Position = new Vector3(at, -2f);
        placed.Transform.Rotation = Angles.AboutZ(degrees);
        app.Frames(1);
    }
}

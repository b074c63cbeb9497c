using System.Numerics;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Tests.Support;

/// <summary>Steps a user takes in the editor, shared by the wall and pencil tests.</summary>
public static class EditorSteps
{
    /// <summary>Leaves the home menu for the editor through its draw entry.</summary>
    public static AppFixture InEditor(this AppFixture app)
    {
        app.Play("call LetsDrawMap");
        return app;
    }

    /// <summary>A window of the size with the interface in the language, opened on the editor.</summary>
    public static AppFixture InEditor(int width, int height, int language)
    {
        var app = new AppFixture(width, height);
        app.Play($"call AppLanguage.ChnageMainMenu {language}");
        return app.InEditor();
    }

    /// <summary>The plan point under the middle of the tool column, a panel that is always shown.</summary>
    public static Vector2 OverToolColumn(this AppFixture app) =>
        app.Engine.View.ScreenToPlan(app.Hub.mainButton.GetComponent<UiRect>()!.ScreenRect.Center);

    /// <summary>Draws the pending wall from one plan point to another in one drag.</summary>
    public static void DrawWall(this AppFixture app, Vector2 from, Vector2 to) =>
        app.Play($"down {AppFixture.At(from)}", $"move {AppFixture.At(to)}", $"up {AppFixture.At(to)}");

    /// <summary>Makes a door, window or other symbol by its command and sets it at a plan point, turned by the degrees.</summary>
    public static void PlaceSymbol(this AppFixture app, string command, Vector2 at, float degrees)
    {
        app.Play($"call {command}", "frames 1");
        SceneObject placed = app.PlanObjects[^1];
        placed.Transform.Position = new Vector3(at, -2f);
        placed.Transform.Rotation = Angles.AboutZ(degrees);
        app.Play("call Unselect", "frames 1");
    }

    /// <summary>Carries a wall end from one point to another with the end tool, in two steps.</summary>
    public static void DragWallEnd(this AppFixture app, Vector2 from, Vector2 to) =>
        app.Play("call Resizing", "frames 1", $"down {AppFixture.At(from)}", $"move {AppFixture.At((from + to) / 2f)}", $"move {AppFixture.At(to)}",
            $"up {AppFixture.At(to)}", "frames 2", "call Unselect", "frames 1");

    /// <summary>A closed loop of walls through the corners in order, the first drawn with the tool the editor opens with.</summary>
    public static void DrawWallsAround(this AppFixture app, params Vector2[] corners) =>
        app.DrawWalls(corners.Select((corner, i) => (corner, corners[(i + 1) % corners.Length])).ToList());

    /// <summary>Each wall in turn, the first drawn with the tool in hand and each after it with the draw tool taken again.</summary>
    public static void DrawWalls(this AppFixture app, IReadOnlyList<(Vector2 From, Vector2 To)> walls)
    {
        for (int i = 0; i < walls.Count; i++)
        {
            if (i > 0)
                app.Play("call Draw", "frames 1");
            app.DrawWall(walls[i].From, walls[i].To);
        }
    }

    public static WallParts Wall(this AppFixture app, int index) => new(app.PlanObjects[index]);

    /// <summary>Equal to within a few float steps, for points that went through the view mapping.</summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

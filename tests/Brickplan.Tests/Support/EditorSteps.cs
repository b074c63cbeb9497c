using System.Numerics;
using Brickplan.Plan.Walls;

namespace Brickplan.Tests.Support;

/// <summary>Steps a user takes in the editor, shared by the wall and pencil tests.</summary>
public static class EditorSteps
{
    /// <summary>Leaves the home menu for the editor, as the draw entry of the menu does.</summary>
    public static AppFixture InEditor(this AppFixture app)
    {
        app.Hub.gameMenu.SetActive(false);
        return app;
    }

    /// <summary>Draws the pending wall from one plan point to another in one drag.</summary>
    public static void DrawWall(this AppFixture app, Vector2 from, Vector2 to) =>
        app.Play($"down {AppFixture.At(from)}", $"move {AppFixture.At(to)}", $"up {AppFixture.At(to)}");

    public static WallParts Wall(this AppFixture app, int index) => new(app.PlanObjects[index]);
}

using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Decorations;

/// <summary>An editor with an empty plan in select mode, and area objects placed on it by their commands.</summary>
public static class DecorationScene
{
    public static void EmptyPlanInSelectMode(AppFixture app)
    {
        // The pending wall would take the first press.
        app.InEditor();
        app.Engine.Destroy(app.PlanObjects[0]);
        app.Frames(1);
        app.Play("call Remove");
    }

    /// <summary>Runs the create command and starts the new object; select mode switches its detector on.</summary>
    public static SceneObject Place(AppFixture app, string command, int index = 0)
    {
        app.Play($"call {command} {index}", "frames 2", "call Remove");
        return app.PlanObjects[^1];
    }
}

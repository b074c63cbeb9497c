using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Decorations;

/// <summary>An editor with an empty plan in select mode, and area objects placed on it by their commands.</summary>
public static class DecorationScene
{
    /// <summary>Where the controls of door 0 sit from its centre: beyond its corners by half a control.</summary>
    public static readonly Vector2 DoorCorner =
        new Vector2(DecorationTemplates.Doors[0].Width, DecorationTemplates.Doors[0].Height) / 2f + new Vector2(DecorationTemplates.ControlSize / 2f);

    /// <summary>The plan points of door 0's clone, delete and rotate controls while it stands at the origin.</summary>
    public static readonly string DoorCloneAt = AppFixture.At(new Vector2(-DoorCorner.X, DoorCorner.Y));

    public static readonly string DoorDeleteAt = AppFixture.At(DoorCorner);

    public static readonly string DoorRotateAt = AppFixture.At(new Vector2(DoorCorner.X, -DoorCorner.Y));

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

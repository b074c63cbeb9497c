using System.Numerics;
using Brickplan.Platform;

namespace Brickplan.Plan.Decorations;

/// <summary>The pointer and the screen centre as plan points, at depth 0.</summary>
public static class PlanPointer
{
    public static Vector2 Of(Engine engine) => engine.View.ScreenToPlan(engine.Input.PointerPosition);

    /// <summary>The plan point under the middle of the screen, each half taken in whole pixels.</summary>
    public static Vector2 ScreenCentre(Engine engine) => engine.View.ScreenToPlan(new Vector2(
        MathF.Floor(engine.View.ScreenWidth / 2f), MathF.Floor(engine.View.ScreenHeight / 2f)));
}

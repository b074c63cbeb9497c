using System.Numerics;

namespace Brickplan.Platform.View;

/// <summary>
/// The orthographic view onto the plan: it sits at depth -10 looking toward larger depths and
/// shows HalfHeight plan units above and below its centre. Screen points are pixels from the
/// bottom-left corner with y up.
/// </summary>
public sealed class PlanView
{
    public const float Depth = -10f;

    public Vector2 Center { get; set; }

    public float HalfHeight { get; set; } = 5f;

    public float ScreenWidth { get; private set; } = 1280f;

    public float ScreenHeight { get; private set; } = 720f;

    public Vector3 Position
    {
        get => new(Center, Depth);
        set => Center = new Vector2(value.X, value.Y);
    }

    public float Aspect => ScreenHeight <= 0 ? 1f : ScreenWidth / ScreenHeight;

    public float HalfWidth => HalfHeight * Aspect;

    /// <summary>Plan units per pixel at the current zoom.</summary>
    public float UnitsPerPixel => ScreenHeight <= 0 ? 0f : 2f * HalfHeight / ScreenHeight;

    public void SetScreenSize(float width, float height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public Vector2 ScreenToPlan(Vector2 screen) => new(
        Center.X + (screen.X / ScreenWidth * 2f - 1f) * HalfWidth,
        Center.Y + (screen.Y / ScreenHeight * 2f - 1f) * HalfHeight);

    public Vector2 PlanToScreen(Vector2 plan) => new(
        ((plan.X - Center.X) / HalfWidth + 1f) * 0.5f * ScreenWidth,
        ((plan.Y - Center.Y) / HalfHeight + 1f) * 0.5f * ScreenHeight);
}

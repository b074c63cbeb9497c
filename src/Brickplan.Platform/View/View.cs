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

    /// <summary>
    /// The plan point under a screen point: its offset from the screen centre times the plan units
    /// per pixel. Done this way a pixel-exact point maps onto an exact plan point, so a press on a
    /// grid midpoint snaps the same way every time.
    /// </summary>
    public Vector2 ScreenToPlan(Vector2 screen) =>
        Center + (screen - ScreenCentre) * UnitsPerPixel;

    /// <summary>The screen point of a plan point: the inverse of ScreenToPlan.</summary>
    public Vector2 PlanToScreen(Vector2 plan) =>
        UnitsPerPixel <= 0f ? ScreenCentre : ScreenCentre + (plan - Center) / UnitsPerPixel;

    private Vector2 ScreenCentre => new(ScreenWidth / 2f, ScreenHeight / 2f);
}

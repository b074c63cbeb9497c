using System.Numerics;
using Brickplan.Platform.View;

namespace Brickplan.Platform.Rendering;

/// <summary>
/// What a picture of the plan shows: the plan point at its middle and the plan units from there to
/// its top edge, painted Width by Height pixels. Picture pixels run from the top-left, y down.
/// </summary>
public readonly record struct PlanViewport(Vector2 Center, float HalfHeight, int Width, int Height)
{
    public float UnitsPerPixel => Height <= 0 ? 0f : 2f * HalfHeight / Height;

    public float PixelsPerUnit => HalfHeight <= 0f ? 0f : Height / (2f * HalfHeight);

    public float HalfWidth => Height <= 0 ? HalfHeight : HalfHeight * Width / Height;

    /// <summary>The part of the plan the picture shows.</summary>
    public PlanBounds Visible => PlanBounds.Around(Center, new Vector2(HalfWidth, HalfHeight));

    public Vector2 ToPixels(Vector2 plan) => new(
        (plan.X - Center.X) * PixelsPerUnit + Width / 2f,
        Height / 2f - (plan.Y - Center.Y) * PixelsPerUnit);

    /// <summary>The view the window shows now.</summary>
    public static PlanViewport Of(PlanView view) =>
        new(view.Center, view.HalfHeight, (int)view.ScreenWidth, (int)view.ScreenHeight);

    /// <summary>A picture of the given size that shows the bounds whole and centred, with a margin of that share of the picture on every side.</summary>
    public static PlanViewport Framing(PlanBounds bounds, int width, int height, float margin)
    {
        float usable = Math.Clamp(1f - 2f * margin, 0.05f, 1f);
        float aspect = height <= 0 ? 1f : (float)width / height;
        Vector2 size = Vector2.Max(bounds.Size, new Vector2(1e-3f));
        float halfHeight = MathF.Max(size.Y, size.X / aspect) / 2f / usable;
        return new PlanViewport(bounds.Center, halfHeight, width, height);
    }
}

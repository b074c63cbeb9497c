using System.Numerics;
using Brickplan.Platform.Rendering;

namespace Brickplan.Desktop.Rendering;

/// <summary>The part of the window the changing shapes of the plan may paint, as one rectangle of whole pixels.</summary>
public static class ChangingArea
{
    /// <summary>Pixels added round the shapes' bounds, for smoothed edges and letters drawn a little larger than measured.</summary>
    public const float Margin = 8f;

    /// <summary>The window's pixels the shapes may touch, or null where none lies in the window.</summary>
    public static PixelRect? Of(IReadOnlyList<PlanShape> shapes, PlanViewport viewport, (int Width, int Height) window)
    {
        PlanBounds? reach = null;
        foreach (PlanShape shape in shapes)
            reach = reach is { } known ? known.Union(shape.Bounds) : shape.Bounds;
        if (reach is not { } bounds)
            return null;
        // Plan y runs up, the window's down: the bounds' top is their largest y.
        var topLeft = viewport.ToPixels(new Vector2(bounds.Min.X, bounds.Max.Y));
        var bottomRight = viewport.ToPixels(new Vector2(bounds.Max.X, bounds.Min.Y));
        float left = MathF.Max(0f, MathF.Floor(topLeft.X - Margin)), top = MathF.Max(0f, MathF.Floor(topLeft.Y - Margin));
        float right = MathF.Min(window.Width, MathF.Ceiling(bottomRight.X + Margin)), bottom = MathF.Min(window.Height, MathF.Ceiling(bottomRight.Y + Margin));
        return right > left && bottom > top ? new PixelRect(left, top, right - left, bottom - top) : null;
    }
}

using Brickplan.Desktop.Rendering;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>Limits painting to a rectangle of the window, taken out to whole pixels.</summary>
public static class Scissor
{
    public static void Begin(PixelRect rect) =>
        Raylib.BeginScissorMode((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));

    /// <summary>The part two rectangles share; empty (no width) where they share none.</summary>
    public static PixelRect Within(PixelRect rect, PixelRect outer)
    {
        float left = MathF.Max(rect.X, outer.X), top = MathF.Max(rect.Y, outer.Y);
        return new PixelRect(left, top, MathF.Max(0f, MathF.Min(rect.Right, outer.Right) - left), MathF.Max(0f, MathF.Min(rect.Bottom, outer.Bottom) - top));
    }
}

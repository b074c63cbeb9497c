/*
 * Does the rectangle arithmetic for widget layout, hit tests and list clipping.
 */
using System.Numerics;

namespace Brickplan.Platform.Ui;

/// <summary>A rectangle on the screen in pixels, from its bottom-left corner with y up.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>
    /// Edges count as inside, so two rectangles that touch both contain a point on their shared
    /// edge.
    /// </summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public ScreenRect Intersect(ScreenRect other)
    {
        float x0 = MathF.Max(X, other.X);
        float y0 = MathF.Max(Y, other.Y);
        float x1 = MathF.Min(X + Width, other.X + other.Width);
        float y1 = MathF.Min(Y + Height, other.Y + other.Height);
        // Clamping keeps sizes from going negative: spans 0 to 10 and 20 to 30 give width 0, not
        // -10.
        return new ScreenRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}

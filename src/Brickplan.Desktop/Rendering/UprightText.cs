using System.Numerics;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// Plan labels turn with their wall or room side. One turned past the vertical would read upside
/// down, so it is drawn half a turn further about its own middle, and stays where it was.
/// </summary>
public static class UprightText
{
    private const float Level = 1e-3f;

    /// <summary>
    /// Whether text turned clockwise on screen by the angle reads upside down: leftwards, or
    /// straight down (upright vertical text reads from the bottom up).
    /// </summary>
    public static bool Flips(float screenDegrees)
    {
        float radians = screenDegrees * MathF.PI / 180f;
        float x = MathF.Cos(radians);
        return x < -Level || (MathF.Abs(x) <= Level && MathF.Sin(radians) > 0f);
    }

    /// <summary>An offset on screen (y down) turned clockwise by the angle.</summary>
    public static Vector2 Turn(Vector2 offset, float screenDegrees)
    {
        float radians = screenDegrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }
}

/*
 * Scales float channels to bytes, with an overload that first multiplies the colour's own alpha.
 */
using EngineColor = Brickplan.Platform.Drawing.Color;

namespace Brickplan.Desktop.Window;

/// <summary>Engine colours (floats 0 to 1) as Raylib colours (bytes).</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color From(EngineColor color) => new(
        Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static Raylib_cs.Color From(EngineColor color, float alpha) => From(color.WithAlpha(color.A * alpha));

    /// <summary>
    /// Rounds before the cast, which would truncate: 0.5 gives 128, and 1.2 clamps to 255.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}

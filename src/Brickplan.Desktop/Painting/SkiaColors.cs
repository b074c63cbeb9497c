using SkiaSharp;
using EngineColor = Brickplan.Platform.Drawing.Color;

namespace Brickplan.Desktop.Painting;

/// <summary>Engine colours (floats 0 to 1) as Skia colours (bytes), rounded as the window rounds them.</summary>
public static class SkiaColors
{
    public static SKColor From(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}

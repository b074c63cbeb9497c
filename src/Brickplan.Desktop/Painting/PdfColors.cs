using PdfSharp.Drawing;
using EngineColor = Brickplan.Platform.Drawing.Color;

namespace Brickplan.Desktop.Painting;

/// <summary>Engine colours (floats 0 to 1) as PDF colours, alpha included.</summary>
public static class PdfColors
{
    public static XColor From(EngineColor color) => XColor.FromArgb(Byte(color.A), Byte(color.R), Byte(color.G), Byte(color.B));

    private static int Byte(float value) => (int)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}

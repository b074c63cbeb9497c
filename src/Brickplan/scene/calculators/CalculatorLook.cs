/*
 * Holds fixed colours and sizes for calculator screens; the colours are parsed from hex text once,
 * when the class is initialised, while the sizes are compile-time constants.
 */
using Brickplan.Platform.Drawing;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>The colours and sizes the calculator screens are laid out with.</summary>
public static class CalculatorLook
{
    public static readonly Color Surface = Hex("#FFFFFF");
    public static readonly Color SurfaceMuted = Hex("#EEF1F5");
    public static readonly Color Ink = Hex("#1E2732");
    public static readonly Color InkMuted = Hex("#5E6A78");
    public static readonly Color Primary = Hex("#B8502F");
    public static readonly Color PrimaryDark = Hex("#8F3B21");
    public static readonly Color PrimarySoft = Hex("#F6E3DB");

    public const float TextCaption = 13f;
    public const float TextBody = 16f;
    public const float TextLabel = 18f;
    public const float TextTitle = 24f;
    public const float TextDisplay = 40f;

    public const float Space = 12f;
    public const float Margin = 24f;
    public const float Radius = 10f;
    public const float RadiusLarge = 16f;
    public const float ControlHeight = 44f;
    public const float HeaderHeight = 72f;

    /// <summary>
    /// Text that cannot be parsed gives black instead of an exception, so a mistyped colour shows
    /// on screen rather than stopping start-up.
    /// </summary>
    private static Color Hex(string text) => Color.FromHex(text) ?? Color.Black;
}

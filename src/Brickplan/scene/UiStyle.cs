using Brickplan.Platform.Drawing;

namespace Brickplan.SceneSetup;

/// <summary>
/// The one palette, type scale and spacing of the interface. The panels are laid out with these
/// values and the window draws its widget looks from them, so every screen looks of a piece.
/// </summary>
public static class UiStyle
{
    public static readonly Color PlanBackground = Hex("#F6F7F9");
    public static readonly Color PlanGrid = Hex("#E3E7EC");
    public static readonly Color Surface = Hex("#FFFFFF");
    public static readonly Color SurfaceMuted = Hex("#EEF1F5");
    public static readonly Color Backdrop = Hex("#EDE6E1");
    public static readonly Color Border = Hex("#D5DAE1");
    public static readonly Color Ink = Hex("#1E2732");
    public static readonly Color InkMuted = Hex("#5E6A78");
    public static readonly Color InkOnPrimary = Hex("#FFFFFF");
    public static readonly Color Primary = Hex("#B8502F");
    public static readonly Color PrimaryDark = Hex("#8F3B21");
    public static readonly Color PrimarySoft = Hex("#F6E3DB");
    public static readonly Color Secondary = Hex("#2F4858");
    public static readonly Color Danger = Hex("#C0392B");
    public static readonly Color Overlay = Hex("#0F1720").WithAlpha(0.45f);
    public static readonly Color Shadow = Hex("#0F1720").WithAlpha(0.12f);

    public const float TextCaption = 13f;
    public const float TextBody = 16f;
    public const float TextLabel = 18f;
    public const float TextTitle = 24f;
    public const float TextDisplay = 40f;

    public const float SpaceXs = 4f;
    public const float SpaceS = 8f;
    public const float SpaceM = 12f;
    public const float SpaceL = 16f;
    public const float SpaceXl = 24f;
    public const float SpaceXxl = 32f;

    public const float Radius = 10f;
    public const float RadiusLarge = 16f;
    public const float ControlHeight = 44f;
    public const float IconButton = 56f;

    private static Color Hex(string text) => Color.FromHex(text) ?? Color.Black;
}

using Brickplan.Platform.Drawing;

namespace Brickplan.SceneSetup;

/// <summary>The colours of the plan: line colours chosen to read well on a white plan.</summary>
public static class Palette
{
    public static readonly IReadOnlyList<Color> LineColors =
    [
        Hex("#1B1B1F"), Hex("#5C6370"), Hex("#9AA0A6"), Hex("#8B5A2B"),
        Hex("#B03A2E"), Hex("#E74C3C"), Hex("#E67E22"), Hex("#F1C40F"),
        Hex("#27AE60"), Hex("#16A085"), Hex("#2E86C1"), Hex("#1F3A93"),
        Hex("#8E44AD"), Hex("#C2185B"), Hex("#00838F"), Hex("#6D4C41"),
        // Light tones last, so room fills (colours 0 to 20) have soft choices too.
        Hex("#F5E6CC"), Hex("#DCEFD8"), Hex("#D6E6F5"), Hex("#F6D6D6"), Hex("#E8E1F2"),
    ];

    /// <summary>Colour of a selected line: it has to stand out from every line colour on a light plan.</summary>
    public static readonly Color Highlight = Hex("#2E86C1");

    /// <summary>Colour of a selected wall's handles.</summary>
    public static readonly Color SelectedHandle = Hex("#2E86C1");

    /// <summary>The report text colours offered in the settings, as their hexadecimal texts.</summary>
    public static readonly IReadOnlyList<string> ReportTextColors =
        ["#0A0A09", "#1F3A93", "#B03A2E", "#1E8449", "#6C3483", "#5C6370"];

    public static readonly IReadOnlyList<string> ReportTextStyles = ["Regular", "Bold", "Italic", "Bold Italic"];

    private static Color Hex(string text) => Color.FromHex(text)!.Value;
}

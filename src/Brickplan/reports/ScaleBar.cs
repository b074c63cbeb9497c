using System.Globalization;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>A bar of four alternating blocks that stands for a round number of metres at the drawing's scale.</summary>
public static class ScaleBar
{
    public const int Blocks = 4;
    public const float Height = 6f;
    public const float MarkSize = 7f;

    /// <summary>The shortest round length the bar may be on the page.</summary>
    public const float LeastPoints = 100f;

    /// <summary>Draws the bar with its top-left corner at the point, its marks under it, and returns its length on the page.</summary>
    public static float Draw(ReportSheet sheet, DrawingScale scale, float left, float top)
    {
        float metres = scale.BarMetres(LeastPoints);
        float length = metres * scale.PointsPerMetre;
        float block = length / Blocks;
        for (int i = 0; i < Blocks; i++)
            sheet.Fill(left + i * block, top, block, Height, i % 2 == 0 ? ReportInk.Dark : ReportInk.Paper);
        sheet.Outline(left, top, length, Height, ReportInk.Dark, 0.5f);
        Mark(sheet, "0", left, top);
        Mark(sheet, Metres(metres / 2f), left + length / 2f, top);
        Mark(sheet, Metres(metres) + " " + sheet.Wording.Unit("m"), left + length, top);
        return length;
    }

    private static void Mark(ReportSheet sheet, string text, float x, float top)
    {
        sheet.Line(x, top + Height, x, top + Height + 3f, 0.5f, ReportInk.Dark);
        sheet.Text(text, x - 2f, top + Height + 4f, MarkSize, ReportInk.Dark, PdfFontStyle.Regular);
    }

    private static string Metres(float metres) => metres.ToString("0.##", CultureInfo.InvariantCulture);
}

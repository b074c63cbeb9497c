/*
 * Draws a two-row frame at fixed page coordinates and fills it cell by cell. Draw lays down the
 * outline and dividers first, then hands each caption and value to Cell, which places both from
 * the cell's top-left corner. Nothing is kept between calls, and the page number is the sheet's at
 * the time of the call, so Draw must run while its page is the current one.
 */
using System.Globalization;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>
/// The title block at the foot of a drawing page, as a builder's sheet carries it: the project
/// across the top row; the drawing, scale, date and page number under it.
/// </summary>
public static class TitleBlock
{
    public const float Left = 40f;
    public const float Top = 985f;
    public const float Width = 712f;
    public const float RowHeight = 50f;
    public const float CaptionSize = 7f;
    public const float ValueSize = 11f;
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>
    /// Widths from left to right, one for each caption and value in Draw; they add up to Width (200
    /// + 160 + 200 + 152 = 712), so the last cell ends on the outline.
    /// </summary>
    private static readonly float[] LowerCells = [200f, 160f, 200f, 152f];
    private const float Padding = 8f;
    private const float ProjectCell = 480f;

    public static void Draw(ReportSheet sheet, Func<string, string> translate, string project, string drawing, DrawingScale scale, DateTime date)
    {
        sheet.Outline(Left, Top, Width, 2f * RowHeight, ReportInk.Dark, 1f);
        sheet.Line(Left, Top + RowHeight, Left + Width, Top + RowHeight, 0.5f, ReportInk.Dark);
        sheet.Line(Left + ProjectCell, Top, Left + ProjectCell, Top + RowHeight, 0.5f, ReportInk.Dark);
        Cell(sheet, translate("Project"), project, Left, Top, 14f);
        sheet.Text(translate("Drawn with Brickplan"), Left + ProjectCell + Padding, Top + RowHeight / 2f - 6f, ValueSize, ReportInk.Caption, PdfFontStyle.Regular);

        string[] captions = [translate("Drawing"), translate("Scale"), translate("Date"), translate("Page")];
        string[] values = [drawing, scale.ToString(), date.ToString(DateFormat, CultureInfo.InvariantCulture),
            sheet.Page.ToString(CultureInfo.InvariantCulture)];
        float left = Left;
        for (int i = 0; i < LowerCells.Length; i++)
        {
            // The outline is already the first cell's left side, so dividers come only at x = 240,
            // 400 and 600.
            if (i > 0)
                sheet.Line(left, Top + RowHeight, left, Top + 2f * RowHeight, 0.5f, ReportInk.Dark);
            Cell(sheet, captions[i], values[i], left, Top + RowHeight, ValueSize);
            left += LowerCells[i];
        }
    }

    private static void Cell(ReportSheet sheet, string caption, string value, float left, float top, float valueSize)
    {
        sheet.Text(caption.ToUpperInvariant(), left + Padding, top + 7f, CaptionSize, ReportInk.Caption, PdfFontStyle.Regular);
        sheet.Text(value, left + Padding, top + 20f, valueSize, sheet.Color, PdfFontStyle.Bold);
    }
}

using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>
/// Draws one report run into the composer: pages with the banner, headings and values in the
/// run's text style, pictures copied into the data folder first, and the page break at the cursor.
/// </summary>
public sealed class ReportSheet
{
    public const int PageWidth = 792;
    public const int PageHeight = 1120;
    public const int TextSize = 10;
    public const string FontFamily = "Arial";
    public const int PageBottom = 1000;
    public const int HeadingRepeats = 4;

    private readonly PdfCustom _report;
    private readonly IPdfComposer _pdf;
    private readonly string _dataFolder;
    private readonly PdfFontStyle _style;
    private readonly string _color;
    private readonly HashSet<string> _written = new();

    public ReportSheet(PdfCustom report, IPdfComposer pdf, string dataFolder, int textType, string color)
    {
        _report = report;
        _pdf = pdf;
        _dataFolder = dataFolder;
        _style = Enum.IsDefined((PdfFontStyle)textType) ? (PdfFontStyle)textType : PdfFontStyle.Regular;
        _color = color;
    }

    public int Cursor
    {
        get => _report.topMarhgin;
        set => _report.topMarhgin = value;
    }

    public IPdfComposer Pdf => _pdf;

    /// <summary>The number of the open page, counted from the cover as 1.</summary>
    public int Page { get; private set; }

    /// <summary>The text style and colour of the run's values.</summary>
    public PdfFontStyle Style => _style;

    public string Color => _color;

    /// <summary>Opens the next page of the report's size.</summary>
    public void BeginPage()
    {
        _pdf.BeginPage(PageWidth, PageHeight);
        Page++;
    }

    /// <summary>A label drawn four times over itself, as every heading is.</summary>
    public void Heading(string text, int left)
    {
        for (int i = 0; i < HeadingRepeats; i++)
            Value(text, left);
    }

    public void Value(string text, int left) =>
        _pdf.DrawText(text, left, Cursor, TextSize, FontFamily, _style, _color);

    /// <summary>A text of any size in the report's family, top-left at the point.</summary>
    public void Text(string text, float left, float top, float size, string color, PdfFontStyle style) =>
        _pdf.DrawText(text, left, top, size, FontFamily, style, color);

    /// <summary>The outline of a rectangle given by its top-left corner and size.</summary>
    public void Outline(float left, float top, float width, float height, string color, float lineWidth)
    {
        _pdf.DrawLine(left, top, left + width, top, lineWidth, color);
        _pdf.DrawLine(left + width, top, left + width, top + height, lineWidth, color);
        _pdf.DrawLine(left + width, top + height, left, top + height, lineWidth, color);
        _pdf.DrawLine(left, top + height, left, top, lineWidth, color);
    }

    /// <summary>
    /// Draws the picture from its copy under the fixed name in the data folder; the copy is written
    /// once per report, as every rule and banner draws the same file.
    /// </summary>
    public void Picture(ReportPicture picture, int left, int top, int width, int height)
    {
        string path = Path.Combine(_dataFolder, picture.FileName);
        if (_written.Add(path))
            File.Copy(picture.AssetPath, path, overwrite: true);
        _pdf.DrawPicture(path, left, top, width, height);
    }

    public void Rule() => Picture(_report.lineImage, 50, Cursor, 700, 10);

    /// <summary>Under a block's headings: down 10, the rule, down 20, with a page break check before and after the rule.</summary>
    public void RuleBelowHeadings(SectionTitle title)
    {
        Cursor += 10;
        Check(title);
        Rule();
        Cursor += 20;
        Check(title);
    }

    /// <summary>Opens a section's first page: banner, title under it, rows from 200 on.</summary>
    public void BeginSection(SectionTitle title)
    {
        BeginPage();
        Cursor = 0;
        Banner();
        Picture(title.Picture, title.Left, Cursor, title.Width, SectionTitle.Height);
        Cursor = 200;
    }

    /// <summary>Breaks the page when the cursor has reached the bottom; true when it did.</summary>
    public bool Check(SectionTitle title)
    {
        if (Cursor < PageBottom)
            return false;
        Cursor = 0;
        _pdf.EndPage();
        BeginPage();
        Banner();
        Picture(title.Picture, title.Left, Cursor, title.Width, SectionTitle.Height);
        Cursor += 120;
        return true;
    }

    /// <summary>The banner across the top of a page; the cursor goes below it.</summary>
    public void Banner()
    {
        Picture(_report.sampleImage, _report.leftMargin, 0, 800, 100);
        Cursor = 100;
    }
}

using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>
/// Draws one report run into the composer: pages with the banner, headings and values in the
/// run's text style, pictures copied into the data folder first, and the page break at the cursor.
/// A right-to-left report has its texts, rules and frames mirrored about the middle of the page:
/// a text placed from a left edge ends there, counted from the right.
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

    public ReportSheet(PdfCustom report, IPdfComposer pdf, string dataFolder, int textType, string color, ReportWording wording)
    {
        _report = report;
        _pdf = pdf;
        _dataFolder = dataFolder;
        _style = Enum.IsDefined((PdfFontStyle)textType) ? (PdfFontStyle)textType : PdfFontStyle.Regular;
        _color = color;
        Wording = wording;
    }

    /// <summary>The report's words and reading direction.</summary>
    public ReportWording Wording { get; }

    /// <summary>Where a span placed from a left edge starts: there, or mirrored about the page's middle in a right-to-left report.</summary>
    public float Across(float left, float width) => Wording.RightToLeft ? PageWidth - left - width : left;

    /// <summary>How wide the composer sets a line of text.</summary>
    public float Width(string text, float size, PdfFontStyle style) => _pdf.TextWidth(text, size, FontFamily, style);

    private float TextAcross(string text, float left, float size, PdfFontStyle style) =>
        Wording.RightToLeft ? Across(left, Width(text, size, style)) : left;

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
        _pdf.DrawText(text, TextAcross(text, left, TextSize, _style), Cursor, TextSize, FontFamily, _style, _color);

    /// <summary>A text of any size in the report's family, top-left at the point.</summary>
    public void Text(string text, float left, float top, float size, string color, PdfFontStyle style) =>
        _pdf.DrawText(text, TextAcross(text, left, size, style), top, size, FontFamily, style, color);

    /// <summary>The outline of a rectangle given by its top-left corner and size.</summary>
    public void Outline(float left, float top, float width, float height, string color, float lineWidth)
    {
        Line(left, top, left + width, top, lineWidth, color);
        Line(left + width, top, left + width, top + height, lineWidth, color);
        Line(left + width, top + height, left, top + height, lineWidth, color);
        Line(left, top + height, left, top, lineWidth, color);
    }

    public void Line(float x0, float y0, float x1, float y1, float width, string color) =>
        _pdf.DrawLine(Across(x0, 0f), y0, Across(x1, 0f), y1, width, color);

    /// <summary>A filled rectangle given by its top-left corner and size.</summary>
    public void Fill(float left, float top, float width, float height, string color) =>
        _pdf.FillRectangle(Across(left, width), top, width, height, color);

    /// <summary>
    /// Draws the picture from its copy under the fixed name in the data folder; the copy is written
    /// once per report, as every rule and banner draws the same file. A picture whose words the
    /// report writes as text is drawn without them.
    /// </summary>
    public void Picture(ReportPicture picture, float left, float top, float width, float height)
    {
        string path = Path.Combine(_dataFolder, picture.FileName);
        if (_written.Add(path))
            File.Copy(picture.WordsAsText(Wording) ? picture.PlainAssetPath! : picture.AssetPath, path, overwrite: true);
        _pdf.DrawPicture(path, left, top, width, height);
    }

    public void Rule() => Picture(_report.lineImage, (int)Across(50, 700), Cursor, 700, 10);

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
        Title(title, Cursor);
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
        Title(title, Cursor);
        Cursor += 120;
        return true;
    }

    /// <summary>The banner across the top of a page; the cursor goes below it.</summary>
    public void Banner()
    {
        BannerPicture();
        Cursor = 100;
    }

    /// <summary>The banner, with the words of its picture written in the report's language where it draws them as text.</summary>
    public void BannerPicture()
    {
        ReportPicture banner = _report.sampleImage;
        Picture(banner, _report.leftMargin, 0, 800, 100);
        if (!banner.WordsAsText(Wording))
            return;
        // Where the English picture has them: flush right on the band, whatever the language's direction.
        string words = Wording.Text(banner.WordsKey!);
        _pdf.DrawText(words, BannerWordsRight - Width(words, BannerWordsSize, PdfFontStyle.Regular), BannerWordsTop, BannerWordsSize, FontFamily, PdfFontStyle.Regular, BannerInk);
    }

    /// <summary>
    /// A title picture at the top given; where the report writes its words as text, the picture
    /// without them and the words in its middle, the picture widened about its middle where the
    /// words need more room than the English ones.
    /// </summary>
    public void Title(SectionTitle title, float top)
    {
        if (!title.Picture.WordsAsText(Wording))
        {
            Picture(title.Picture, title.Left, top, title.Width, SectionTitle.Height);
            return;
        }
        string words = Wording.Text(title.Picture.WordsKey!);
        float wordsWidth = Width(words, TitleSize, PdfFontStyle.Bold);
        float width = MathF.Max(title.Width, wordsWidth + 2f * TitlePadding);
        float middle = title.Left + title.Width / 2f;
        Picture(title.Picture, middle - width / 2f, top, width, SectionTitle.Height);
        _pdf.DrawText(words, middle - wordsWidth / 2f, top + (SectionTitle.Height - TitleSize * LineShare) / 2f, TitleSize, FontFamily, PdfFontStyle.Bold, TitleInk);
    }

    private const float BannerWordsRight = 755f;
    private const float BannerWordsTop = 38f;
    private const float BannerWordsSize = 18f;
    private const string BannerInk = "#D6E6F5";
    private const float TitleSize = 18f;
    private const float TitlePadding = 24f;
    private const string TitleInk = "#1F3A93";

    /// <summary>A line's height as a share of its size, for centring a line in a box.</summary>
    private const float LineShare = 1.2f;
}

using Brickplan.Bidi;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Services;
using PdfSharp.Drawing;
using PdfSharp.Pdf;
using SkiaSharp;

namespace Brickplan.Desktop.Services;

/// <summary>
/// Sets a line of text on a PDF page: Latin, Greek and Cyrillic as PDF text in the system font
/// of the family, every other script shaped by HarfBuzz and drawn as outlines under an invisible
/// text layer of its characters. A right-to-left document sets lines with right-to-left letters
/// right to left.
/// </summary>
public sealed class PdfText
{
    private readonly TextShaper _shaper;
    private readonly ShapedPdfText _shaped;
    private readonly Dictionary<(string Family, float Size, PdfFontStyle Style), XFont> _fonts = new();

    public PdfText(TextShaper shaper)
    {
        _shaper = shaper;
        _shaped = new ShapedPdfText(shaper);
    }

    /// <summary>The invisible text of the open page.</summary>
    public PdfTextLayer Layer { get; } = new();

    /// <summary>Whether the document's language reads right to left.</summary>
    public bool RightToLeft { get; set; }

    /// <summary>Draws the line with its top-left corner at the point.</summary>
    public void Draw(XGraphics graphics, string text, double left, double top, float size, string family, PdfFontStyle style, XBrush brush)
    {
        if (text.Length == 0)
            return;
        XFont font = Font(family, size, style);
        if (PdfTextScript.NeedsShaping(text))
            _shaped.Draw(graphics, text, left, top + Ascent(font), size, Face(family, style), ParagraphDirection.Of(text, RightToLeft), brush, Layer);
        else
            graphics.DrawString(text, font, brush, left, top, XStringFormats.TopLeft);
    }

    /// <summary>How far below its top PDFsharp sets a line's baseline, so shaped lines stand on the same one as the Latin text beside them.</summary>
    private static double Ascent(XFont font) => font.GetHeight() * font.CellAscent / font.CellSpace;

    /// <summary>The width and height of the line as <see cref="Draw"/> sets it.</summary>
    public XSize Measure(XGraphics graphics, string text, float size, string family, PdfFontStyle style)
    {
        if (!PdfTextScript.NeedsShaping(text))
            return graphics.MeasureString(text, Font(family, size, style));
        TextFace face = Face(family, style);
        using var font = new SKFont(_shaper.Fonts.Base(face.Bold, face.Serif), size);
        float width = _shaper.Shape(text, size, face.Bold, direction: ParagraphDirection.Of(text, RightToLeft), serif: face.Serif).Width;
        return new XSize(width, font.Metrics.Descent - font.Metrics.Ascent);
    }

    /// <summary>The faces a family and style ask for: a serif family sets Arabic in Naskh.</summary>
    private static TextFace Face(string family, PdfFontStyle style) =>
        new(style is PdfFontStyle.Bold or PdfFontStyle.BoldItalic, SerifFamilies.Any(s => family.Contains(s, StringComparison.OrdinalIgnoreCase)));

    private static readonly string[] SerifFamilies = ["Serif", "Times", "Naskh", "Georgia", "Garamond"];

    private XFont Font(string family, float size, PdfFontStyle style)
    {
        if (!_fonts.TryGetValue((family, size, style), out XFont? font))
        {
            XFontStyleEx face = style switch
            {
                PdfFontStyle.Bold => XFontStyleEx.Bold,
                PdfFontStyle.Italic => XFontStyleEx.Italic,
                PdfFontStyle.BoldItalic => XFontStyleEx.BoldItalic,
                _ => XFontStyleEx.Regular,
            };
            font = new XFont(family, size, face, new XPdfFontOptions(PdfFontEncoding.Unicode));
            _fonts[(family, size, style)] = font;
        }
        return font;
    }
}

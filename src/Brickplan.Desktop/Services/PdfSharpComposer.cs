using Brickplan.Desktop.Painting;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;
using PdfSharp.Drawing;
using PdfSharp.Fonts;
using PdfSharp.Pdf;
using Brickplan.Shell;

namespace Brickplan.Desktop.Services;

/// <summary>
/// Composes PDFs with PDFsharp over the system's fonts; texts in other scripts than Latin, Greek
/// and Cyrillic are shaped and drawn as outlines under an invisible layer of their characters, so
/// every script can be selected, searched and read out. Logs where each file went; given a viewer (the
/// window's runs), opens the written file in the desktop's PDF viewer through xdg-open.
/// </summary>
public sealed class PdfSharpComposer : IPdfComposer
{
    private static readonly object FontSetUp = new();
    private static bool _fontsSet;

    private readonly PdfText _text;
    private readonly ProcessLauncher? _viewer;
    private readonly AppLog _log;
    private readonly Dictionary<string, XImage> _images = new();
    private readonly Dictionary<PictureKey, XImage?> _drawnPictures = new();
    private readonly PictureLibrary _pictures;
    private readonly PdfPlanPainter _plan;
    private PdfDocument? _document;
    private PdfPage? _pdfPage;
    private XGraphics? _page;

    /// <summary>Measures text between pages.</summary>
    private XGraphics? _measuring;

    /// <summary>Without a viewer, as headless, a written file is only logged, never opened.</summary>
    public PdfSharpComposer(TextShaper shaper, PictureLibrary pictures, AppLog log, ProcessLauncher? viewer = null)
    {
        _text = new PdfText(shaper);
        // The plan painter asks for a symbol's pixels each time it places one; they are drawn once per document.
        _pictures = pictures.Remembering();
        _plan = new PdfPlanPainter(_text, _pictures, DrawnPicture);
        _viewer = viewer;
        _log = log;
        UseSystemFonts();
    }

    public void BeginDocument()
    {
        ReleaseDocument();
        _document = new PdfDocument();
    }

    public void Describe(string title, string author, string language)
    {
        _document ??= new PdfDocument();
        _document.Info.Title = title;
        _document.Info.Author = author;
        _document.Language = language;
        _document.ViewerPreferences.DisplayDocTitle = true;
        _text.RightToLeft = InterfaceLanguages.All.Any(l => l.Code == language && l.RightToLeft);
    }

    public void BeginPage(float width, float height)
    {
        _document ??= new PdfDocument();
        EndPage();
        PdfPage page = _document.AddPage();
        _pdfPage = page;
        page.Width = XUnit.FromPoint(width);
        page.Height = XUnit.FromPoint(height);
        _page = XGraphics.FromPdfPage(page);
    }

    public void DrawText(string text, float x, float y, float fontSize, string fontFamily, PdfFontStyle style, string colorHex)
    {
        if (_page is not null)
            _text.Draw(_page, text, x, y, fontSize, fontFamily, style, new XSolidBrush(ColorOf(colorHex)));
    }

    public float TextWidth(string text, float fontSize, string fontFamily, PdfFontStyle style)
    {
        _measuring ??= XGraphics.CreateMeasureContext(new XSize(1000, 1000), XGraphicsUnit.Point, XPageDirection.Downwards);
        return (float)_text.Measure(_page ?? _measuring, text, fontSize, fontFamily, style).Width;
    }

    public void DrawPicture(string pngPath, float x, float y, float width, float height)
    {
        if (_page is null)
            return;
        // Decoded once per document: a report draws its rule and banner on every row and page.
        if (!_images.TryGetValue(pngPath, out XImage? image))
        {
            image = XImage.FromFile(pngPath);
            _images[pngPath] = image;
        }
        _page.DrawImage(image, x, y, width, height);
    }

    public void DrawLine(float x0, float y0, float x1, float y1, float width, string colorHex) =>
        _page?.DrawLine(new XPen(ColorOf(colorHex), width), x0, y0, x1, y1);

    public void FillRectangle(float x, float y, float width, float height, string colorHex) =>
        _page?.DrawRectangle(new XSolidBrush(ColorOf(colorHex)), x, y, width, height);

    public void DrawPlan(PlanFrame frame, float x, float y)
    {
        if (_page is not null)
            _plan.Paint(_page, frame, x, y);
    }

    /// <summary>A symbol or tile drawn for the plan, as an image of this document, made once per key.</summary>
    private XImage? DrawnPicture(PictureKey key, Picture? picture)
    {
        if (!_drawnPictures.TryGetValue(key, out XImage? image))
        {
            image = picture is null ? null : XImage.FromStream(new MemoryStream(PngEncoder.Encode(picture)));
            _drawnPictures[key] = image;
        }
        return image;
    }

    public void EndPage()
    {
        _page?.Dispose();
        _page = null;
        if (_document is not null && _pdfPage is not null)
            _text.Layer.Write(_document, _pdfPage);
        _pdfPage = null;
    }

    public string Save(string folder, string fileName)
    {
        if (_document is null)
            throw new InvalidOperationException("No document has been begun.");
        EndPage();
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, fileName);
        _document.Save(path);
        _log.Info($"PDF written to {path}");
        ReleaseDocument();
        return path;
    }

    public void Open(string path)
    {
        if (_viewer is null || _viewer.TryStart("xdg-open", path))
            return;
        _log.Warning($"could not open {path}: xdg-open is not available");
    }

    private static XColor ColorOf(string hex)
    {
        Color color = Color.FromHex(hex) ?? Color.Black;
        return XColor.FromArgb(255, Channel(color.R), Channel(color.G), Channel(color.B));
    }

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private void ReleaseDocument()
    {
        EndPage();
        _text.RightToLeft = false;
        foreach (XImage image in _images.Values.Concat(_drawnPictures.Values.OfType<XImage>()))
            image.Dispose();
        _images.Clear();
        _drawnPictures.Clear();
        _pictures.Forget();
        _document?.Dispose();
        _document = null;
    }

    /// <summary>PDFsharp takes one font resolver per process, before its first font.</summary>
    private static void UseSystemFonts()
    {
        lock (FontSetUp)
        {
            if (_fontsSet)
                return;
            GlobalFontSettings.FontResolver = new SystemFontResolver(new FontMatcher());
            _fontsSet = true;
        }
    }
}

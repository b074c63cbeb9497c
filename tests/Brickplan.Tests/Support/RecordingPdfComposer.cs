using System.Globalization;

using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Support;

/// <summary>A PDF composer for tests: records each call as a line and writes no file.</summary>
public sealed class RecordingPdfComposer : IPdfComposer
{
    private readonly List<string> _calls = new();

    public IReadOnlyList<string> Calls => _calls;

    /// <summary>The plan drawings handed over, in order.</summary>
    public List<PlanFrame> Plans { get; } = new();

    /// <summary>The document's title, author and language as last described.</summary>
    public (string Title, string Author, string Language)? Description { get; private set; }

    /// <summary>
    /// Adds a marker and clears nothing, so a second document's calls follow the first one's in the
    /// same list.
    /// </summary>
    public void BeginDocument() => _calls.Add("document");

    public void Describe(string title, string author, string language) => Description = (title, author, language);

    public void BeginPage(float width, float height) => _calls.Add(Line("page", width, height));

    /// <summary>
    /// The text goes last because it may hold spaces; a test can then match the start for the
    /// position and the end for the words.
    /// </summary>
    public void DrawText(string text, float x, float y, float fontSize, string fontFamily, PdfFontStyle style, string colorHex) =>
        _calls.Add(Line("text", x, y, fontSize) + $" {fontFamily} {style} {colorHex} {text}");

    /// <summary>The widths of the report's font for the figures and units it sets flush right, a typical one for other letters.</summary>
    public float TextWidth(string text, float fontSize, string fontFamily, PdfFontStyle style) => ArialWidths.Of(text, fontSize);

    public void DrawPicture(string pngPath, float x, float y, float width, float height) =>
        _calls.Add(Line("picture", x, y, width, height) + $" {pngPath}");

    public void DrawLine(float x0, float y0, float x1, float y1, float width, string colorHex) =>
        _calls.Add(Line("line", x0, y0, x1, y1, width) + $" {colorHex}");

    public void FillRectangle(float x, float y, float width, float height, string colorHex) =>
        _calls.Add(Line("fill", x, y, width, height) + $" {colorHex}");

    public void DrawPlan(PlanFrame frame, float x, float y)
    {
        Plans.Add(frame);
        _calls.Add(Line("plan", x, y, frame.Viewport.Width, frame.Viewport.Height, frame.Viewport.PixelsPerUnit, frame.Shapes.Count));
    }

    public void EndPage() => _calls.Add("end page");

    /// <summary>Records the save; the folder is made as the real composer makes it, so its failures show.</summary>
    public string Save(string folder, string fileName)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, fileName);
        _calls.Add($"save {path}");
        return path;
    }

    public void Open(string path) => _calls.Add($"open {path}");

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign on every machine; Line("page", 10.5,
    /// 20) gives "page 10.5 20".
    /// </summary>
    private static string Line(string verb, params float[] numbers) =>
        verb + " " + string.Join(' ', numbers.Select(n => n.ToString(CultureInfo.InvariantCulture)));
}

using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Brickplan.Desktop.Text;

/// <summary>Shapes lines with HarfBuzz, run by run, and lays the runs out in display order.</summary>
public sealed class TextShaper
{
    private readonly RunSplitter _splitter;
    private readonly Dictionary<SKTypeface, SKShaper> _shapers = new();

    public TextShaper(FontSet fonts)
    {
        Fonts = fonts;
        _splitter = new RunSplitter(fonts);
    }

    public FontSet Fonts { get; }

    /// <summary>One line (no line breaks) at a pixel size, with extra pixels after every glyph.</summary>
    public ShapedLine Shape(string line, float size, bool bold, float letterSpacing = 0f)
    {
        List<TextRun> runs = _splitter.Split(line, bold);
        if (ScriptDirection.ParagraphIsRightToLeft(line))
            runs.Reverse();
        var shaped = new List<ShapedRun>(runs.Count);
        float width = 0f;
        foreach (TextRun run in runs)
        {
            ShapedRun result = ShapeRun(line, run, size, letterSpacing);
            shaped.Add(result);
            width += result.Width;
        }
        return new ShapedLine(shaped, width);
    }

    private ShapedRun ShapeRun(string line, TextRun run, float size, float letterSpacing)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(line, run.Start, run.Length);
        buffer.GuessSegmentProperties();
        buffer.Direction = run.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        using var font = new SKFont(run.Typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        SKShaper.Result result = ShaperFor(run.Typeface).Shape(buffer, 0, 0, font);
        var glyphs = new ushort[result.Codepoints.Length];
        var positions = new SKPoint[glyphs.Length];
        // Spacing goes after each letter with its marks, never between a letter and its marks, and
        // word spaces keep their width, so tight text still reads as words.
        int spaced = 0;
        for (int i = 0; i < glyphs.Length; i++)
        {
            if (i > 0 && result.Clusters[i] != result.Clusters[i - 1] && !IsSpace(line, result.Clusters[i - 1]))
                spaced++;
            glyphs[i] = (ushort)result.Codepoints[i];
            positions[i] = new SKPoint(result.Points[i].X + spaced * letterSpacing, result.Points[i].Y);
        }
        if (glyphs.Length > 0 && !IsSpace(line, result.Clusters[^1]))
            spaced++;
        var widths = new float[glyphs.Length];
        var bounds = new SKRect[glyphs.Length];
        font.GetGlyphWidths(glyphs, widths, bounds, null);
        return new ShapedRun(run.Typeface, glyphs, positions, result.Width + spaced * letterSpacing, result.Clusters, bounds);
    }

    private static bool IsSpace(string line, uint cluster) => cluster < line.Length && line[(int)cluster] == ' ';

    private SKShaper ShaperFor(SKTypeface typeface)
    {
        if (!_shapers.TryGetValue(typeface, out SKShaper? shaper))
        {
            shaper = new SKShaper(typeface);
            _shapers[typeface] = shaper;
        }
        return shaper;
    }
}

using Brickplan.Bidi;
using Brickplan.Shell;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Brickplan.Desktop.Text;

/// <summary>
/// Shapes lines with HarfBuzz from text in reading order: the bidirectional rules give the runs
/// of one direction in display order, each is split by typeface and shaped in its direction
/// (HarfBuzz mirrors brackets set right to left). Text the Arabic shaper already put in display
/// order is set as it stands.
/// </summary>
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
    public ShapedLine Shape(string line, float size, bool bold, float letterSpacing = 0f, BidiDirection direction = BidiDirection.Auto, bool serif = false)
    {
        var face = new TextFace(bold, serif, ScriptDirection.IsJapanese(line));
        var runs = new List<TextRun>();
        if (ArabicShaper.IsShaped(line))
        {
            runs.AddRange(_splitter.Split(line, 0, line.Length, face, rightToLeft: false));
        }
        else
        {
            foreach (BidiRun stretch in BidiParagraph.Of(line, direction).Runs)
            {
                List<TextRun> split = _splitter.Split(line, stretch.Start, stretch.Length, face, stretch.RightToLeft);
                if (stretch.RightToLeft)
                    split.Reverse();
                runs.AddRange(split);
            }
        }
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
        // The whole line goes in as context, so letters join across a change of face or direction.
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
        return new ShapedRun(run.Typeface, glyphs, positions, result.Width + spaced * letterSpacing, result.Clusters, bounds, run.Start, run.Length, run.RightToLeft);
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

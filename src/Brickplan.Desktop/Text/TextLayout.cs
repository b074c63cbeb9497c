using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>A text broken into shaped lines: at line breaks, and at spaces where it must wrap.</summary>
public sealed class TextLayout
{
    private TextLayout(IReadOnlyList<ShapedLine> lines, TextStyle style, float ascent, float natural, float lineHeight)
    {
        Lines = lines;
        Style = style;
        Ascent = ascent;
        _natural = natural;
        LineHeight = lineHeight;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
    }

    private readonly float _natural;

    public IReadOnlyList<ShapedLine> Lines { get; }

    public TextStyle Style { get; }

    /// <summary>Distance from a line's top to its baseline, in pixels.</summary>
    public float Ascent { get; }

    public float LineHeight { get; }

    public float Width { get; }

    /// <summary>Line spacing moves the lines after the first, so even a tight text keeps its first line whole.</summary>
    public float Height => Lines.Count == 0 ? 0f : _natural + (Lines.Count - 1) * LineHeight;

    public int MissingGlyphs => Lines.Sum(l => l.MissingGlyphs);

    public static TextLayout Create(TextShaper shaper, string text, TextStyle style)
    {
        var lines = new List<ShapedLine>();
        foreach (string paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (style.WrapWidth > 0f)
                lines.AddRange(Wrap(shaper, paragraph, style));
            else
                lines.Add(shaper.Shape(paragraph, style.Size, style.Bold, style.LetterSpacing));
        }
        (float ascent, float natural) = Extent(shaper.Fonts.Base(style.Bold), lines, style.Size);
        // However tight the spacing asked for, lines never run into each other.
        float lineHeight = MathF.Max(natural * style.LineSpacing, style.Size);
        return new TextLayout(lines, style, ascent, natural, lineHeight);
    }

    /// <summary>
    /// The ascent and natural line height over every font the lines use: a fallback font for a
    /// script with tall marks (Devanagari, Arabic) reaches further than the base font, and its marks
    /// must not be cut off.
    /// </summary>
    private static (float Ascent, float Natural) Extent(SKTypeface baseFace, List<ShapedLine> lines, float size)
    {
        float ascent = 0f, descent = 0f, leading = 0f;
        foreach (SKTypeface face in lines.SelectMany(l => l.Runs).Select(r => r.Typeface).Prepend(baseFace).Distinct())
        {
            using var font = new SKFont(face, size);
            SKFontMetrics metrics = font.Metrics;
            ascent = MathF.Max(ascent, -metrics.Ascent);
            descent = MathF.Max(descent, metrics.Descent);
            leading = MathF.Max(leading, metrics.Leading);
        }
        return (ascent, ascent + descent + leading);
    }

    private static IEnumerable<ShapedLine> Wrap(TextShaper shaper, string paragraph, TextStyle style)
    {
        ShapedLine Shape(string s) => shaper.Shape(s, style.Size, style.Bold, style.LetterSpacing);
        ShapedLine whole = Shape(paragraph);
        if (whole.Width <= style.WrapWidth)
        {
            yield return whole;
            yield break;
        }
        if (ScriptDirection.IsPreShaped(paragraph))
        {
            foreach (ShapedLine line in WrapFromEnd(paragraph, style, Shape))
                yield return line;
            yield break;
        }
        string current = "";
        foreach (string word in Words(paragraph))
        {
            string candidate = current + word;
            if (current.Length == 0 || Shape(candidate.TrimEnd()).Width <= style.WrapWidth)
            {
                current = candidate;
                continue;
            }
            yield return Shape(current.TrimEnd());
            current = word.TrimStart();
        }
        if (current.Length > 0)
            yield return Shape(current.TrimEnd());
    }

    /// <summary>
    /// Right-to-left text already in display order reads from its end, so its first line is
    /// filled from the last words of the string.
    /// </summary>
    private static IEnumerable<ShapedLine> WrapFromEnd(string paragraph, TextStyle style, Func<string, ShapedLine> shape)
    {
        var lines = new List<ShapedLine>();
        string current = "";
        foreach (string word in Words(paragraph).Reverse())
        {
            string candidate = word + current;
            if (current.Length == 0 || shape(candidate.Trim()).Width <= style.WrapWidth)
            {
                current = candidate;
                continue;
            }
            lines.Add(shape(current.Trim()));
            current = word;
        }
        if (current.Trim().Length > 0)
            lines.Add(shape(current.Trim()));
        return lines;
    }

    /// <summary>Words with their trailing space; scripts written without spaces break between letters.</summary>
    private static IEnumerable<string> Words(string paragraph)
    {
        int start = 0;
        for (int i = 0; i < paragraph.Length; i++)
        {
            bool ideograph = paragraph[i] is >= '\u3040' and <= '\u9FFF';
            if (paragraph[i] == ' ' || ideograph)
            {
                yield return paragraph[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < paragraph.Length)
            yield return paragraph[start..];
    }
}

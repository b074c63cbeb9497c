using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>A text broken into shaped lines: at line breaks, and at spaces where it must wrap.</summary>
public sealed class TextLayout
{
    private TextLayout(IReadOnlyList<ShapedLine> lines, TextStyle style, float ascent, float lineHeight)
    {
        Lines = lines;
        Style = style;
        Ascent = ascent;
        LineHeight = lineHeight;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
    }

    public IReadOnlyList<ShapedLine> Lines { get; }

    public TextStyle Style { get; }

    /// <summary>Distance from a line's top to its baseline, in pixels.</summary>
    public float Ascent { get; }

    public float LineHeight { get; }

    public float Width { get; }

    public float Height => Lines.Count * LineHeight;

    public int MissingGlyphs => Lines.Sum(l => l.MissingGlyphs);

    public static TextLayout Create(TextShaper shaper, string text, TextStyle style)
    {
        using var font = new SKFont(shaper.Fonts.Base(style.Bold), style.Size);
        SKFontMetrics metrics = font.Metrics;
        float natural = metrics.Descent - metrics.Ascent + metrics.Leading;
        var lines = new List<ShapedLine>();
        foreach (string paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (style.WrapWidth > 0f)
                lines.AddRange(Wrap(shaper, paragraph, style));
            else
                lines.Add(shaper.Shape(paragraph, style.Size, style.Bold, style.LetterSpacing));
        }
        return new TextLayout(lines, style, -metrics.Ascent, natural * style.LineSpacing);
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

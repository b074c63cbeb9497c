using Brickplan.Bidi;
using Brickplan.Shell;
using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>
/// A text broken into shaped lines: at line breaks, and where it must wrap at the places a line
/// may break. Whatever spacing is asked for, letters and lines never run into each other, and a
/// text with a box is set smaller until it fits; a button's caption first keeps to one line down
/// to nine tenths of its size, then takes two even lines, and only then is set smaller.
/// </summary>
public sealed class TextLayout
{
    /// <summary>The clear space kept between letters and between lines, as a share of the size.</summary>
    public const float KeptGap = 0.05f;

    /// <summary>A text is set no smaller than this share of its size to fit its box.</summary>
    public const float SmallestShare = 0.6f;

    /// <summary>A caption is set no smaller than this share of its size on one line before it wraps.</summary>
    public const float OneLineShare = 0.9f;

    private const float ShrinkStep = 0.94f;

    /// <summary>Half a pixel of slack: a text that fits to within rounding fits.</summary>
    private const float Slack = 0.5f;

    private TextLayout(IReadOnlyList<ShapedLine> lines, TextStyle style, float ascent, float descent, float lineHeight)
    {
        Lines = lines;
        Style = style;
        Ascent = ascent;
        _descent = descent;
        LineHeight = lineHeight;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
    }

    private readonly float _descent;

    public IReadOnlyList<ShapedLine> Lines { get; }

    /// <summary>The style the text is set in: its size after fitting and the letter spacing kept.</summary>
    public TextStyle Style { get; }

    /// <summary>Distance from a line's top to its baseline, in pixels.</summary>
    public float Ascent { get; }

    public float LineHeight { get; }

    public float Width { get; }

    /// <summary>From the first line's top to the last line's lowest ink; line spacing moves only the lines after the first.</summary>
    public float Height => Lines.Count == 0 ? 0f : Ascent + (Lines.Count - 1) * LineHeight + _descent;

    public int MissingGlyphs => Lines.Sum(l => l.MissingGlyphs);

    public bool FitsBox =>
        (Style.BoxWidth <= 0f || Width <= Style.BoxWidth + Slack) && (Style.BoxHeight <= 0f || Height <= Style.BoxHeight + Slack);

    public static TextLayout Create(TextShaper shaper, string text, TextStyle style)
    {
        if (style.Caption && style.WrapWidth > 0f)
        {
            TextLayout oneLine = Fitted(shaper, text, style with { WrapWidth = 0f }, OneLineShare);
            if (oneLine.FitsBox)
                return oneLine;
        }
        return Fitted(shaper, text, style, SmallestShare);
    }

    /// <summary>Set at its size, then smaller step by step down to the share of it until it fits its box.</summary>
    private static TextLayout Fitted(TextShaper shaper, string text, TextStyle style, float share)
    {
        TextLayout layout = Set(shaper, text, style);
        float smallest = style.Size * share;
        while (!layout.FitsBox && layout.Style.Size > smallest)
        {
            float size = MathF.Max(smallest, layout.Style.Size * ShrinkStep);
            layout = Set(shaper, text, style with { Size = size, LetterSpacing = style.LetterSpacing * size / style.Size });
        }
        return layout;
    }

    private static TextLayout Set(TextShaper shaper, string text, TextStyle style)
    {
        string[] paragraphs = text.Replace("\r", "").Split('\n');
        var kept = style with { LetterSpacing = KeptLetterSpacing(shaper, paragraphs, style) };
        var lines = new List<ShapedLine>();
        foreach (string paragraph in paragraphs)
        {
            // Every line of a wrapped paragraph reads in the paragraph's direction.
            var set = kept with { Direction = DirectionOf(paragraph, kept.Direction) };
            if (set.WrapWidth > 0f)
                lines.AddRange(Wrap(shaper, paragraph, set));
            else
                lines.Add(Shape(shaper, paragraph, set));
        }
        using var font = new SKFont(shaper.Fonts.Base(kept.Bold, kept.Serif), kept.Size);
        SKFontMetrics metrics = font.Metrics;
        (float Top, float Bottom)[] ink = lines.Select(l => l.InkExtent()).ToArray();
        // The base font sets the baselines, so texts side by side line up; ink that reaches further
        // (tall marks of a fallback script) widens the box so nothing is cut off.
        float ascent = MathF.Max(-metrics.Ascent, ink.Length > 0 ? -ink[0].Top : 0f);
        float descent = MathF.Max(metrics.Descent, ink.Length > 0 ? ink[^1].Bottom : 0f);
        float natural = -metrics.Ascent + metrics.Descent + metrics.Leading;
        // Set solid (one size from baseline to baseline) at the tightest, and further apart where the ink needs it.
        float lineHeight = MathF.Max(natural * kept.LineSpacing, MathF.Max(kept.Size, LinesApart(ink, kept.Size)));
        return new TextLayout(lines, kept, ascent, descent, lineHeight);
    }

    /// <summary>
    /// A tightening letter spacing is kept only as far as neighbouring letters stay apart: it may
    /// take no more than the narrowest natural gap leaves above the kept clear space. Letters that
    /// touch by design (joined scripts, marks) get no tightening at all.
    /// </summary>
    private static float KeptLetterSpacing(TextShaper shaper, string[] paragraphs, TextStyle style)
    {
        if (style.LetterSpacing >= 0f)
            return style.LetterSpacing;
        float narrowest = paragraphs.Min(p => Shape(shaper, p, style with { LetterSpacing = 0f }).NarrowestGap());
        float room = MathF.Max(0f, narrowest - style.Size * KeptGap);
        return MathF.Max(style.LetterSpacing, -room);
    }

    /// <summary>The baseline distance at which the ink of each line clears the ink of the line below.</summary>
    private static float LinesApart((float Top, float Bottom)[] ink, float size)
    {
        float apart = 0f;
        for (int i = 0; i + 1 < ink.Length; i++)
            apart = MathF.Max(apart, ink[i].Bottom - ink[i + 1].Top + size * KeptGap);
        return apart;
    }

    private static IEnumerable<ShapedLine> Wrap(TextShaper shaper, string paragraph, TextStyle style)
    {
        ShapedLine Shaped(string s) => Shape(shaper, s, style);
        ShapedLine whole = Shaped(paragraph);
        if (whole.Width <= style.WrapWidth)
        {
            yield return whole;
            yield break;
        }
        if (ArabicShaper.IsShaped(paragraph))
        {
            foreach (ShapedLine line in WrapFromEnd(paragraph, style, Shaped))
                yield return line;
            yield break;
        }
        var lines = new List<string>();
        string current = "";
        foreach (string word in LineBreaks.Pieces(paragraph))
        {
            string candidate = current + word;
            if (current.Length == 0 || Shaped(candidate.TrimEnd()).Width <= style.WrapWidth)
            {
                current = candidate;
                continue;
            }
            lines.Add(current.TrimEnd());
            current = word.TrimStart();
        }
        if (current.Length > 0)
            lines.Add(current.TrimEnd());
        if (style.Caption && lines.Count == 2)
            lines = Even(paragraph, style, Shaped) ?? lines;
        foreach (string line in lines)
            yield return Shaped(line);
    }

    /// <summary>The two lines of a caption broken where the longer of them is shortest, each within the wrap width; null where no break keeps both within it.</summary>
    private static List<string>? Even(string paragraph, TextStyle style, Func<string, ShapedLine> shape)
    {
        string[] pieces = LineBreaks.Pieces(paragraph).ToArray();
        List<string>? best = null;
        float shortest = float.PositiveInfinity;
        for (int split = 1; split < pieces.Length; split++)
        {
            string first = string.Concat(pieces[..split]).TrimEnd(), second = string.Concat(pieces[split..]).Trim();
            float longer = MathF.Max(shape(first).Width, shape(second).Width);
            if (longer <= style.WrapWidth && longer < shortest)
            {
                shortest = longer;
                best = [first, second];
            }
        }
        return best;
    }

    private static ShapedLine Shape(TextShaper shaper, string line, TextStyle style) =>
        shaper.Shape(line, style.Size, style.Bold, style.LetterSpacing, style.Direction, style.Serif);

    private static BidiDirection DirectionOf(string paragraph, BidiDirection asked) =>
        asked != BidiDirection.Auto ? asked : BidiParagraph.Of(paragraph).RightToLeft ? BidiDirection.RightToLeft : BidiDirection.LeftToRight;

    /// <summary>
    /// Right-to-left text already in display order reads from its end, so its first line is
    /// filled from the last words of the string.
    /// </summary>
    private static IEnumerable<ShapedLine> WrapFromEnd(string paragraph, TextStyle style, Func<string, ShapedLine> shape)
    {
        var lines = new List<ShapedLine>();
        string current = "";
        foreach (string word in LineBreaks.Pieces(paragraph).Reverse())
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
}

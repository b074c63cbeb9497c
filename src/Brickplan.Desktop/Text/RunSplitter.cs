using System.Text;
using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>
/// Splits a line into runs of one typeface and one direction: the base font where it has the
/// letter, otherwise the system font that has it, so every script is set in its own letters.
/// </summary>
public sealed class RunSplitter
{
    private readonly FontSet _fonts;

    public RunSplitter(FontSet fonts) => _fonts = fonts;

    /// <summary>The runs of the line in reading order.</summary>
    public List<TextRun> Split(string line, bool bold)
    {
        var runs = new List<TextRun>();
        bool preShaped = ScriptDirection.IsPreShaped(line);
        bool paragraphRtl = ScriptDirection.ParagraphIsRightToLeft(line);
        SKTypeface baseFace = _fonts.Base(bold);
        int index = 0;
        foreach (Rune rune in line.EnumerateRunes())
        {
            TextRun? current = runs.Count > 0 ? runs[^1] : null;
            bool follows = ScriptDirection.Attaches(rune) || ScriptDirection.IsNeutral(rune);
            bool rtl = !preShaped && (ScriptDirection.IsRightToLeft(rune.Value)
                || (follows && (current?.RightToLeft ?? paragraphRtl)));
            SKTypeface face = ChooseTypeface(rune, follows, current, baseFace, bold);
            if (current is not null && ReferenceEquals(current.Typeface, face) && current.RightToLeft == rtl)
                runs[^1] = current with { Length = current.Length + rune.Utf16SequenceLength };
            else
                runs.Add(new TextRun(index, rune.Utf16SequenceLength, face, rtl));
            index += rune.Utf16SequenceLength;
        }
        return runs;
    }

    private SKTypeface ChooseTypeface(Rune rune, bool follows, TextRun? current, SKTypeface baseFace, bool bold)
    {
        if (follows && current is not null && _fonts.Has(current.Typeface, rune.Value))
            return current.Typeface;
        if (_fonts.Has(baseFace, rune.Value))
            return baseFace;
        if (current is not null && _fonts.Has(current.Typeface, rune.Value))
            return current.Typeface;
        return _fonts.Fallback(rune.Value, bold) ?? current?.Typeface ?? baseFace;
    }
}

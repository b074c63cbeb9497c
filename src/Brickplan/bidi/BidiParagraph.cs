using System.Text;

namespace Brickplan.Bidi;

/// <summary>
/// One line of text as the bidirectional rules set it: the level of every character, the runs of
/// one level in display order for a painter to shape, and the line as characters in display order.
/// </summary>
public sealed class BidiParagraph
{
    private readonly int[] _starts;
    private readonly Rune[] _runes;
    private readonly int[] _levels;

    private BidiParagraph(string text, int level, Rune[] runes, int[] starts, int[] levels)
    {
        Text = text;
        Level = level;
        _runes = runes;
        _starts = starts;
        _levels = levels;
        Runs = BuildRuns();
    }

    public string Text { get; }

    /// <summary>The paragraph's own level: 0 reads left to right, 1 right to left.</summary>
    public int Level { get; }

    public bool RightToLeft => Level % 2 == 1;

    /// <summary>Stretches of one level, left to right as they are shown; each holds its characters in reading order.</summary>
    public IReadOnlyList<BidiRun> Runs { get; }

    /// <summary>A line without line breaks; a character the rules leave out (a joiner, a zero-width space) keeps the level of the one before it.</summary>
    public static BidiParagraph Of(string line, BidiDirection direction = BidiDirection.Auto, BidiData? data = null)
    {
        data ??= BidiData.Default;
        Rune[] runes = line.EnumerateRunes().ToArray();
        var starts = new int[runes.Length];
        for (int i = 1; i < runes.Length; i++)
            starts[i] = starts[i - 1] + runes[i - 1].Utf16SequenceLength;
        BidiClass[] classes = runes.Select(r => data.ClassOf(r.Value)).ToArray();
        int[] codepoints = runes.Select(r => r.Value).ToArray();
        (int level, int[] levels) = BidiLevels.Resolve(classes, codepoints, direction, data);
        FillRemoved(levels, level);
        return new BidiParagraph(line, level, runes, starts, levels);
    }

    /// <summary>A removed character goes with the one before it, or at the start with the first one kept.</summary>
    private static void FillRemoved(int[] levels, int paragraph)
    {
        int first = Array.FindIndex(levels, l => l != BidiLevels.Removed);
        int previous = first >= 0 ? levels[first] : paragraph;
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i] == BidiLevels.Removed)
                levels[i] = previous;
            previous = levels[i];
        }
    }

    /// <summary>Whether the text holds a right-to-left letter (Hebrew, Arabic and their like).</summary>
    public static bool HasRightToLeft(string text, BidiData? data = null)
    {
        data ??= BidiData.Default;
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (data.ClassOf(rune.Value) is BidiClass.R or BidiClass.AL)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The characters left to right as shown; those set right to left take their mirrored form
    /// ("(" shows as ")"). With marks after letters, a vowel mark stays after the letter it sits on,
    /// as a renderer that sets the result left to right needs.
    /// </summary>
    public string Display(bool marksAfterLetters = false, BidiData? data = null)
    {
        data ??= BidiData.Default;
        int[] order = BidiReorder.VisualOrder(_levels);
        if (marksAfterLetters)
            PutMarksAfterLetters(order, data);
        var display = new StringBuilder(Text.Length);
        foreach (int i in order)
        {
            Rune rune = _runes[i];
            display.Append(_levels[i] % 2 == 1 && Rune.IsValid(data.Mirror(rune.Value)) ? new Rune(data.Mirror(rune.Value)) : rune);
        }
        return display.ToString();
    }

    /// <summary>Reversal puts a letter's marks before it; this moves them back behind it, in reading order.</summary>
    private void PutMarksAfterLetters(int[] order, BidiData data)
    {
        for (int i = 0; i < order.Length; i++)
        {
            int end = i;
            while (end < order.Length && data.ClassOf(_runes[order[end]].Value) == BidiClass.NSM && order[end] > 0)
                end++;
            if (end == i || end == order.Length || order[end] != order[end - 1] - 1)
                continue;
            Array.Reverse(order, i, end - i + 1);
            i = end;
        }
    }

    private List<BidiRun> BuildRuns()
    {
        var runs = new List<BidiRun>();
        int first = -1, last = -1;
        foreach (int i in BidiReorder.VisualOrder(_levels))
        {
            bool continues = first >= 0 && _levels[i] == _levels[first] && i == last + (_levels[i] % 2 == 1 ? -1 : 1);
            if (!continues && first >= 0)
                runs.Add(Run(first, last));
            if (!continues)
                first = i;
            last = i;
        }
        if (first >= 0)
            runs.Add(Run(first, last));
        return runs;
    }

    private BidiRun Run(int first, int last)
    {
        int low = Math.Min(first, last), high = Math.Max(first, last);
        int start = _starts[low];
        int end = _starts[high] + _runes[high].Utf16SequenceLength;
        return new BidiRun(start, end - start, _levels[first]);
    }
}

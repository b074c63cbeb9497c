using System.Text;
using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>
/// Splits a stretch of one direction into runs of one typeface: the base font where it has the
/// letter, otherwise the face of the letter's script, so every script is set in its own letters.
/// Marks, spaces and punctuation stay in the face of the letters before them where it has them.
/// </summary>
public sealed class RunSplitter
{
    private readonly FontSet _fonts;

    public RunSplitter(FontSet fonts) => _fonts = fonts;

    /// <summary>The runs of the stretch in reading order.</summary>
    public List<TextRun> Split(string line, int start, int length, TextFace face, bool rightToLeft)
    {
        Rune[] runes = line.Substring(start, length).EnumerateRunes().ToArray();
        SKTypeface baseFace = _fonts.Base(face.Bold, face.Serif);
        var faces = new SKTypeface[runes.Length];
        for (int i = 0; i < runes.Length; i++)
            faces[i] = Choose(runes[i], Follows(runes[i]), i > 0 ? faces[i - 1] : null, baseFace, face);
        // Punctuation and joiners before the first letter go with that letter's face where it has them.
        int first = Array.FindIndex(runes, r => !Follows(r));
        for (int i = 0; i < first; i++)
        {
            if (_fonts.Has(faces[first], runes[i].Value))
                faces[i] = faces[first];
        }
        var runs = new List<TextRun>();
        int index = start;
        for (int i = 0; i < runes.Length; i++)
        {
            int size = runes[i].Utf16SequenceLength;
            if (runs.Count > 0 && ReferenceEquals(runs[^1].Typeface, faces[i]))
                runs[^1] = runs[^1] with { Length = runs[^1].Length + size };
            else
                runs.Add(new TextRun(index, size, faces[i], rightToLeft));
            index += size;
        }
        return runs;
    }

    private static bool Follows(Rune rune) => ScriptDirection.Attaches(rune) || ScriptDirection.IsNeutral(rune);

    private SKTypeface Choose(Rune rune, bool follows, SKTypeface? current, SKTypeface baseFace, TextFace face)
    {
        if (follows && current is not null && _fonts.Has(current, rune.Value))
            return current;
        if (_fonts.Has(baseFace, rune.Value))
            return baseFace;
        return _fonts.Fallback(rune.Value, face.Bold, face.Serif, face.Japanese) ?? current ?? baseFace;
    }
}

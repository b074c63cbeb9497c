using System.Globalization;
using System.Text;
using Brickplan.Bidi;

namespace Brickplan.Shell;

/// <summary>
/// Turns logical Arabic text into joined presentation forms in display order, so a renderer that
/// sets text left to right shows it as written; each line is put in order on its own.
/// </summary>
public static class ArabicShaper
{
    public static string Shape(string text) =>
        string.Join('\n', text.Split('\n').Select(line => BidiParagraph.Of(Join(line), BidiDirection.RightToLeft).Display(marksAfterLetters: true)));

    /// <summary>Replaces every letter with the form its neighbours call for.</summary>
    public static string Join(string line)
    {
        var joined = new StringBuilder(line.Length);
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (!ArabicLetters.IsLetter(c))
            {
                joined.Append(c);
                continue;
            }
            bool before = Neighbour(line, i, -1) is { } p && ArabicLetters.JoinsNext(p) && ArabicLetters.JoinsPrevious(c);
            int next = NextLetterIndex(line, i);
            if (c == ArabicLetters.Lam && next == i + 1 && ArabicLetters.TryLamAlef(line[next], before, out char ligature))
            {
                joined.Append(ligature);
                i = next;
                continue;
            }
            bool after = next >= 0 && ArabicLetters.JoinsNext(c) && ArabicLetters.JoinsPrevious(line[next]);
            joined.Append(ArabicLetters.Form(c, before, after));
        }
        return joined.ToString();
    }

    private static char? Neighbour(string line, int i, int step)
    {
        for (int j = i + step; j >= 0 && j < line.Length; j += step)
        {
            if (!ArabicLetters.IsMark(line[j]))
                return ArabicLetters.IsLetter(line[j]) ? line[j] : null;
        }
        return null;
    }

    private static int NextLetterIndex(string line, int i)
    {
        for (int j = i + 1; j < line.Length; j++)
        {
            if (!ArabicLetters.IsMark(line[j]))
                return ArabicLetters.IsLetter(line[j]) ? j : -1;
        }
        return -1;
    }

    /// <summary>
    /// Arabic already turned into joined presentation forms in display order (as this shaper
    /// leaves it); a painter sets it as it stands and never reorders it.
    /// </summary>
    public static bool IsShaped(string line)
    {
        bool presentationForms = false;
        foreach (Rune rune in line.EnumerateRunes())
        {
            // Only a base letter gives away unshaped text: vowel marks, the tatweel, Arabic digits and
            // punctuation have no presentation forms and stand as they are beside shaped letters.
            if (rune.Value is >= 0x0600 and <= 0x06FF && Rune.GetUnicodeCategory(rune) == UnicodeCategory.OtherLetter)
                return false;
            if (rune.Value is >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF)
                presentationForms = true;
        }
        return presentationForms;
    }
}

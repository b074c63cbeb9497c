using System.Text;

namespace Brickplan.Shell;

/// <summary>
/// Turns logical Arabic text into joined presentation forms in display order, so a renderer that
/// sets text left to right shows it as written. Digits and Latin words inside keep their own
/// order; each line is reordered on its own.
/// </summary>
public static class ArabicShaper
{
    public static string Shape(string text) =>
        string.Join('\n', text.Split('\n').Select(line => Reorder(Join(line))));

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

    /// <summary>
    /// Lays a right-to-left line out left to right: the runs in reverse order, the letters of
    /// right-to-left runs reversed, the left-to-right runs (digits, Latin) kept as they are.
    /// </summary>
    public static string Reorder(string line)
    {
        var runs = new List<(string Text, bool LeftToRight)>();
        var current = new StringBuilder();
        bool? currentLtr = null;
        foreach (char c in line)
        {
            bool? ltr = Strong(c);
            bool runLtr = ltr ?? currentLtr ?? false;
            // Spaces and punctuation between two left-to-right characters stay in their run.
            if (ltr is null && currentLtr == true)
            {
                current.Append(c);
                continue;
            }
            if (currentLtr is not null && runLtr != currentLtr)
            {
                runs.Add((current.ToString(), currentLtr.Value));
                current.Clear();
            }
            current.Append(c);
            currentLtr = runLtr;
        }
        if (current.Length > 0)
            runs.Add((current.ToString(), currentLtr ?? false));
        var display = new StringBuilder(line.Length);
        for (int r = runs.Count - 1; r >= 0; r--)
        {
            (string text, bool leftToRight) = runs[r];
            if (leftToRight)
                AppendLeftToRight(display, text);
            else
                display.Append(Mirrored(text));
        }
        return display.ToString();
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

    /// <summary>True for left-to-right letters and digits, false for Arabic, null for neutrals.</summary>
    private static bool? Strong(char c)
    {
        if (c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            return ArabicLetters.IsMark(c) ? null : false;
        return char.IsLetterOrDigit(c) ? true : null;
    }

    /// <summary>A left-to-right run keeps its order, but its trailing neutrals belong to the Arabic after it.</summary>
    private static void AppendLeftToRight(StringBuilder display, string text)
    {
        string core = text.TrimEnd();
        display.Append(new string(text[core.Length..].Reverse().ToArray()));
        display.Append(core);
    }

    private static string Mirrored(string text)
    {
        var reversed = new StringBuilder(text.Length);
        for (int i = text.Length - 1; i >= 0; i--)
        {
            // A mark follows its letter in memory; reversed, it must still follow it.
            int start = i;
            while (start > 0 && ArabicLetters.IsMark(text[start]))
                start--;
            for (int j = start; j <= i; j++)
                reversed.Append(Mirror(text[j]));
            i = start;
        }
        return reversed.ToString();
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '<' => '>', '>' => '<', '«' => '»', '»' => '«',
        _ => c,
    };
}

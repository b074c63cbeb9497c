using System.Globalization;
using System.Text;

namespace Brickplan.Shell;

/// <summary>
/// Puts one line of a right-to-left paragraph into display order by the Unicode bidirectional
/// rules that plain interface text needs: numbers and Latin words keep their own order, the
/// spaces and punctuation between runs go with the text around them, brackets are mirrored, and
/// a vowel mark stays after its letter so the renderer still puts it on that letter.
/// Explicit embeddings and isolates never occur in the app's texts and are not handled.
/// </summary>
public static class BidiOrder
{
    private enum Kind { L, R, AL, EN, AN, ES, ET, CS, NSM, WS, ON }

    /// <summary>An invisible left-to-right letter: put round a path or address, it keeps the slashes and dots at its ends with it.</summary>
    public const char LeftToRightMark = '\u200E';

    /// <summary>A text that reads left to right whatever stands around it in a right-to-left line.</summary>
    public static string LeftToRight(string text) => LeftToRightMark + text + LeftToRightMark;

    public static string Display(string line)
    {
        if (!line.Any(c => Classify(c) is Kind.R or Kind.AL))
            return line;
        Kind[] kinds = line.Select(Classify).ToArray();
        ResolveWeak(kinds);
        ResolveNeutral(kinds);
        int[] levels = Levels(line, kinds);
        return Reordered(line, levels);
    }

    private static Kind Classify(char c)
    {
        switch (c)
        {
            case LeftToRightMark:
                return Kind.L;
            case '\u060C':
                return Kind.CS;
            case '\u066A':
                return Kind.ET;
            case >= '\u0660' and <= '\u0669' or '\u066B' or '\u066C':
                return Kind.AN;
            case >= '\u06F0' and <= '\u06F9':
                return Kind.EN;
            case >= '\u0590' and <= '\u05FF':
                return char.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark ? Kind.NSM : Kind.R;
        }
        if (ArabicLetters.IsMark(c))
            return Kind.NSM;
        if (c is >= '\u0600' and <= '\u08FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFE')
            return Kind.AL;
        if (char.IsAsciiDigit(c) || c is '²' or '³' or '¹')
            return Kind.EN;
        if (c is '+' or '-' or '\u2212')
            return Kind.ES;
        if (c is '#' or '$' or '%' or '°' or '±' or '‰' or '′' or '″' || char.GetUnicodeCategory(c) == UnicodeCategory.CurrencySymbol)
            return Kind.ET;
        if (c is ',' or '.' or ':' or '/' or '\u00A0')
            return Kind.CS;
        if (c is ' ' or '\t')
            return Kind.WS;
        if (char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            return Kind.NSM;
        return char.IsLetter(c) ? Kind.L : Kind.ON;
    }

    /// <summary>Rules W1 to W7: marks, numbers and the separators and terminators beside them.</summary>
    private static void ResolveWeak(Kind[] kinds)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.NSM)
                kinds[i] = i == 0 ? Kind.R : kinds[i - 1];
        }
        Kind strong = Kind.R;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.L or Kind.R or Kind.AL)
                strong = kinds[i];
            else if (kinds[i] == Kind.EN && strong == Kind.AL)
                kinds[i] = Kind.AN;
        }
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] == Kind.AL)
                kinds[i] = Kind.R;
        }
        for (int i = 1; i + 1 < kinds.Length; i++)
        {
            Kind before = kinds[i - 1], after = kinds[i + 1];
            if (kinds[i] == Kind.ES && before == Kind.EN && after == Kind.EN)
                kinds[i] = Kind.EN;
            else if (kinds[i] == Kind.CS && before == after && before is Kind.EN or Kind.AN)
                kinds[i] = before;
        }
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Kind.ET)
                continue;
            int end = i;
            while (end < kinds.Length && kinds[end] == Kind.ET)
                end++;
            bool byNumber = (i > 0 && kinds[i - 1] == Kind.EN) || (end < kinds.Length && kinds[end] == Kind.EN);
            for (int j = i; j < end; j++)
                kinds[j] = byNumber ? Kind.EN : Kind.ON;
            i = end - 1;
        }
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.ES or Kind.CS)
                kinds[i] = Kind.ON;
        }
        strong = Kind.R;
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is Kind.L or Kind.R)
                strong = kinds[i];
            else if (kinds[i] == Kind.EN && strong == Kind.L)
                kinds[i] = Kind.L;
        }
    }

    /// <summary>Rules N1 and N2: a run of neutrals takes the side's direction when both sides agree, else the paragraph's.</summary>
    private static void ResolveNeutral(Kind[] kinds)
    {
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] is not (Kind.WS or Kind.ON))
                continue;
            int end = i;
            while (end < kinds.Length && kinds[end] is Kind.WS or Kind.ON)
                end++;
            Kind before = i == 0 ? Kind.R : Direction(kinds[i - 1]);
            Kind after = end == kinds.Length ? Kind.R : Direction(kinds[end]);
            Kind resolved = before == after ? before : Kind.R;
            for (int j = i; j < end; j++)
                kinds[j] = resolved;
            i = end - 1;
        }
    }

    private static Kind Direction(Kind kind) => kind is Kind.EN or Kind.AN ? Kind.R : kind;

    /// <summary>Levels on a right-to-left paragraph: 1 for right to left, 2 for Latin and numbers; trailing spaces at 1.</summary>
    private static int[] Levels(string line, Kind[] kinds)
    {
        var levels = new int[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
            levels[i] = kinds[i] is Kind.L or Kind.EN or Kind.AN ? 2 : 1;
        for (int i = kinds.Length - 1; i >= 0 && line[i] is ' ' or '\t'; i--)
            levels[i] = 1;
        return levels;
    }

    /// <summary>Rule L2 with mirroring: the line reversed, then every run of level 2 back to reading order.</summary>
    private static string Reordered(string line, int[] levels)
    {
        var clusters = new List<(string Text, int Level)>();
        for (int i = 0; i < line.Length; i++)
        {
            int start = i;
            while (i + 1 < line.Length && IsAttached(line[i + 1]))
                i++;
            clusters.Add((line[start..(i + 1)], levels[start]));
        }
        clusters.Reverse();
        var display = new StringBuilder(line.Length);
        for (int i = 0; i < clusters.Count; i++)
        {
            if (clusters[i].Level == 1)
            {
                display.Append(Mirror(clusters[i].Text));
                continue;
            }
            int end = i;
            while (end < clusters.Count && clusters[end].Level == 2)
                end++;
            for (int j = end - 1; j >= i; j--)
                display.Append(clusters[j].Text);
            i = end - 1;
        }
        return display.ToString();
    }

    /// <summary>Vowel marks and other combining marks belong with the character before them.</summary>
    private static bool IsAttached(char c) =>
        ArabicLetters.IsMark(c) || char.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private static string Mirror(string cluster) => cluster.Length != 1 ? cluster : cluster[0] switch
    {
        '(' => ")", ')' => "(", '[' => "]", ']' => "[", '{' => "}", '}' => "{", '<' => ">", '>' => "<", '«' => "»", '»' => "«",
        _ => cluster,
    };
}

namespace Brickplan.Desktop.Text;

/// <summary>
/// Where a line of text may break: after a space, and in scripts written without spaces between
/// their letters, but never before a mark that closes or trails what comes before it (an
/// ellipsis, a full stop, a closing bracket, a small kana), so none of them opens a line alone.
/// Japanese breaks between phrases (a run of kanji or katakana and the kana that follow it) where
/// it can; Chinese between any two characters.
/// </summary>
public static class LineBreaks
{
    /// <summary>The text in pieces that may each end a line, every piece with the spaces after it.</summary>
    public static IEnumerable<string> Pieces(string paragraph)
    {
        bool phrases = paragraph.Any(IsKana);
        int start = 0;
        for (int i = 0; i < paragraph.Length; i++)
        {
            if (i + 1 < paragraph.Length && BreaksAfter(paragraph, i, phrases))
            {
                yield return paragraph[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < paragraph.Length)
            yield return paragraph[start..];
    }

    private static bool BreaksAfter(string text, int i, bool phrases)
    {
        char here = text[i], next = text[i + 1];
        if (NeverStartsALine(next) || NeverEndsALine(here))
            return false;
        if (here == ' ')
            return next != ' ';
        // A Japanese phrase ends where its kana meet a kanji, katakana or Latin letter, or where a closing mark ends it.
        if (phrases)
            return (IsHiragana(here) || IsClosing(here)) && !IsHiragana(next);
        return IsWrittenWithoutSpaces(here) || IsWrittenWithoutSpaces(next);
    }

    /// <summary>Marks that close or trail the text before them: a line never opens with one.</summary>
    private static bool NeverStartsALine(char c) =>
        IsClosing(c) || c is '.' or ',' or ':' or ';' or '!' or '?' or '…' or '‥' or '%' or ' '
        || c is 'ー' or 'ゝ' or 'ゞ' or 'ヽ' or 'ヾ' or '々'
        || c is 'ぁ' or 'ぃ' or 'ぅ' or 'ぇ' or 'ぉ' or 'っ' or 'ゃ' or 'ゅ' or 'ょ' or 'ゎ'
        || c is 'ァ' or 'ィ' or 'ゥ' or 'ェ' or 'ォ' or 'ッ' or 'ャ' or 'ュ' or 'ョ' or 'ヮ' or 'ヵ' or 'ヶ';

    private static bool IsClosing(char c) =>
        c is ')' or ']' or '}' or '»' or '”' or '’' or '、' or '。' or '，' or '．' or '・' or '：' or '；' or '？' or '！'
            or '）' or '］' or '｝' or '」' or '』' or '】' or '〕' or '〉' or '》' or '〗' or '〙';

    /// <summary>Marks that open the text after them: a line never ends with one.</summary>
    private static bool NeverEndsALine(char c) =>
        c is '(' or '[' or '{' or '«' or '“' or '‘' or '（' or '［' or '｛' or '「' or '『' or '【' or '〔' or '〈' or '《' or '〖' or '〘';

    private static bool IsHiragana(char c) => c is >= '\u3041' and <= '\u309F';

    private static bool IsKana(char c) => c is >= '\u3041' and <= '\u30FF';

    private static bool IsWrittenWithoutSpaces(char c) =>
        c is >= '\u3000' and <= '\u30FF' or >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
}

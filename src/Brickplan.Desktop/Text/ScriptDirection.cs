using System.Globalization;
using System.Text;

namespace Brickplan.Desktop.Text;

/// <summary>What the line splitter needs to know about a character's script and direction.</summary>
public static class ScriptDirection
{
    public static bool IsRightToLeft(int codepoint) =>
        codepoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    /// <summary>Marks, joiners and other characters that belong with the one before them.</summary>
    public static bool Attaches(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
        or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    /// <summary>Spaces and punctuation take the direction of the text around them.</summary>
    public static bool IsNeutral(Rune rune) => !Rune.IsLetterOrDigit(rune) && !Attaches(rune);

    /// <summary>
    /// Arabic already turned into joined presentation forms in display order (the interface
    /// language does this for its texts); it must not be reversed a second time.
    /// </summary>
    public static bool IsPreShaped(string line)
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

    /// <summary>Whether the line reads right to left: its first strong character decides.</summary>
    public static bool ParagraphIsRightToLeft(string line)
    {
        if (IsPreShaped(line))
            return false;
        foreach (Rune rune in line.EnumerateRunes())
        {
            if (Rune.IsLetter(rune))
                return IsRightToLeft(rune.Value);
        }
        return false;
    }
}

using System.Globalization;
using System.Text;

namespace Brickplan.Desktop.Text;

/// <summary>What the line splitter needs to know about a character.</summary>
public static class ScriptDirection
{
    /// <summary>Marks, joiners and other characters that belong with the one before them.</summary>
    public static bool Attaches(Rune rune) => Rune.GetUnicodeCategory(rune) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark
        or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    /// <summary>Spaces and punctuation take the face of the text around them.</summary>
    public static bool IsNeutral(Rune rune) => !Rune.IsLetterOrDigit(rune) && !Attaches(rune);

    /// <summary>Whether the line holds kana, so its Han is Japanese.</summary>
    public static bool IsJapanese(string line)
    {
        foreach (Rune rune in line.EnumerateRunes())
        {
            if (ScriptFonts.IsKana(rune.Value))
                return true;
        }
        return false;
    }
}

namespace Brickplan.Bidi;

/// <summary>Texts in display order by the bidirectional rules, line by line, as a reader sees them from left to right.</summary>
public static class BidiOrder
{
    /// <summary>An invisible left-to-right letter: put round a path or address, it keeps the slashes and dots at its ends with it.</summary>
    public const char LeftToRightMark = '\u200E';

    /// <summary>A text that reads left to right whatever stands around it in a right-to-left line.</summary>
    public static string LeftToRight(string text) => LeftToRightMark + text + LeftToRightMark;

    /// <summary>Each line of the text in display order, mirrored where it is set right to left, read in the direction given.</summary>
    public static string Display(string text, BidiDirection direction = BidiDirection.Auto) =>
        string.Join('\n', text.Split('\n').Select(line => BidiParagraph.Of(line, direction).Display()));
}

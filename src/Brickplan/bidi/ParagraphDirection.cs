namespace Brickplan.Bidi;

/// <summary>
/// The direction a shown text's paragraphs read in. Where the interface reads right to left, a
/// text with right-to-left letters is a right-to-left paragraph even when it opens with a Latin
/// letter ("p هو نصف a + b + c"); every other text takes the direction of its first strong letter,
/// so a Latin name or a sum stays left to right.
/// </summary>
public static class ParagraphDirection
{
    public static BidiDirection Of(string text, bool rightToLeftInterface) =>
        rightToLeftInterface && BidiParagraph.HasRightToLeft(text) ? BidiDirection.RightToLeft : BidiDirection.Auto;
}

using Brickplan.Bidi;

namespace Brickplan.Desktop.Text;

/// <summary>
/// How a text is set: pixel size, weight, spacing, wrap width (0 for none) and line alignment,
/// and the box it must fit in (0 for no bound on that side): a text too large for its box is set
/// smaller, never squeezed. Its paragraphs read in the direction given, or that of their first
/// strong letter; a serif face is asked for by Serif (Arabic then in Naskh). A Caption (a
/// button's text) keeps to one line as long as it can before it wraps.
/// </summary>
public readonly record struct TextStyle(
    float Size,
    bool Bold = false,
    float LetterSpacing = 0f,
    float LineSpacing = 1f,
    float WrapWidth = 0f,
    TextAlign Align = TextAlign.Left,
    float BoxWidth = 0f,
    float BoxHeight = 0f,
    BidiDirection Direction = BidiDirection.Auto,
    bool Serif = false,
    bool Caption = false);

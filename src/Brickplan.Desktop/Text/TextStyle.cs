namespace Brickplan.Desktop.Text;

/// <summary>How a text is set: pixel size, weight, spacing, wrap width (0 for none) and line alignment.</summary>
public readonly record struct TextStyle(
    float Size,
    bool Bold = false,
    float LetterSpacing = 0f,
    float LineSpacing = 1f,
    float WrapWidth = 0f,
    TextAlign Align = TextAlign.Left);

namespace Brickplan.Shell;

/// <summary>
/// Character and line spacing in hundredths of the font size, 0 being the text's design spacing;
/// null leaves that spacing as it is.
/// </summary>
public readonly record struct TextSpacing(float? Character, float? Line)
{
    public static readonly TextSpacing Normal = new(0f, 0f);
}

namespace Brickplan.Desktop.Services;

/// <summary>A font file fontconfig chose: the file, the face's index in a collection, and its style name.</summary>
public sealed record FontFace(string File, int Index, string Style)
{
    public bool IsBold => Style.Contains("Bold", StringComparison.OrdinalIgnoreCase)
        || Style.Contains("Black", StringComparison.OrdinalIgnoreCase)
        || Style.Contains("Heavy", StringComparison.OrdinalIgnoreCase);

    public bool IsItalic => Style.Contains("Italic", StringComparison.OrdinalIgnoreCase)
        || Style.Contains("Oblique", StringComparison.OrdinalIgnoreCase);
}

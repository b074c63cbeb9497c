namespace Brickplan.Platform.Services;

/// <summary>The face of a PDF text within its family.</summary>
public enum PdfFontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = 3,
}

namespace Brickplan.Desktop.Services;

/// <summary>Which texts the PDF composer sets as PDF text and which as shaped outlines.</summary>
public static class PdfTextScript
{
    /// <summary>
    /// Texts beyond Latin, Greek and Cyrillic: joined or reordered scripts need HarfBuzz, and the
    /// system's CJK fonts come as collections with PostScript outlines, which PDFsharp cannot embed.
    /// </summary>
    public static bool NeedsShaping(string text)
    {
        foreach (char c in text)
        {
            if (c >= '\u0530' && c is not (>= '\u2000' and <= '\u20CF'))
                return true;
        }
        return false;
    }
}

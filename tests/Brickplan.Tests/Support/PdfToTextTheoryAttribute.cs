namespace Brickplan.Tests.Support;

/// <summary>A test that reads PDFs back with poppler's pdftotext; skipped where it is not installed.</summary>
public sealed class PdfToTextTheoryAttribute : TheoryAttribute
{
    public PdfToTextTheoryAttribute()
    {
        if (!File.Exists(PdfToText.Program))
            Skip = "pdftotext is missing; install poppler-utils";
        else if (new Brickplan.Desktop.Services.FontMatcher().Match("Arial", false, false) is null)
            Skip = "no system font found through fc-match";
    }
}

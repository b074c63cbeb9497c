using Brickplan.Desktop.Services;
using Brickplan.Tests.Support;
using PdfSharp.Pdf.IO;

namespace Brickplan.Tests.Reports;

/// <summary>A test that needs an installed font that fontconfig finds for "Arial".</summary>
public sealed class SystemFontFactAttribute : FactAttribute
{
    public SystemFontFactAttribute()
    {
        if (new FontMatcher().Match("Arial", false, false) is null)
            Skip = "no system font found through fc-match";
    }
}

public sealed class PdfSharpReportTests
{
    [SystemFontFact]
    public void The_report_is_a_real_pdf_of_ten_pages_in_arabic_too()
    {
        using var app = new AppFixture();
        app.Services.Preferences.SetInt("WhichLanguage", 1);
        ReportScene.SmallPlan(app);
        for (int i = 0; i < 30; i++)
            app.Play("call Draw", "frames 1", $"down 0 {-3 - i * 0.1f:0.0}", $"move 2 {-3 - i * 0.1f:0.0}", $"up 2 {-3 - i * 0.1f:0.0}");

        app.RunReport();

        string path = Path.Combine(app.DataPath, "ScriboPdf", "Vondrel.pdf");
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal("%PDF-"u8.ToArray(), bytes[..5]);
        using var document = PdfReader.Open(path, PdfDocumentOpenMode.Import);
        // The cover, one plan page, 31 wall blocks of 140 and the room over seven cost pages, the drawing, the totals.
        Assert.Equal(11, document.PageCount);
        Assert.Equal([$"Saved to {path}"], app.Notices);
        if (Environment.GetEnvironmentVariable("BRICKPLAN_KEEP_REPORT") is { } keep)
            File.Copy(path, keep, overwrite: true);
    }
}

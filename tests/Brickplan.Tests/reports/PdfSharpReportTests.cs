/*
 * Writes real PDF files through the fixture's default composer and reads them back with PdfSharp,
 * which recorded calls cannot replace. One test checks the signature and page count of a long
 * Arabic report. The other looks inside the pages to tell the cover's picture of the plan from the
 * drawing page's lines and text. Both find the file in the ScriboPdf folder under the data path.
 */
using System.Text;
using Brickplan.Reports;
using Brickplan.Tests.Support;
using PdfSharp.Pdf;
using PdfSharp.Pdf.Advanced;
using PdfSharp.Pdf.IO;

namespace Brickplan.Tests.Reports;

public sealed class PdfSharpReportTests
{
    [SystemFontFact]
    public void The_report_is_a_real_pdf_of_ten_pages_in_arabic_too()
    {
        using var app = new AppFixture();
        app.Services.Preferences.SetInt("WhichLanguage", 1);
        ReportScene.SmallPlan(app);
        // Thirty walls of 2 m at heights -3.0 down to -5.9 join the one of the small plan, which
        // makes 31 wall blocks.
        for (int i = 0; i < 30; i++)
            app.Play("call Draw", "frames 1", $"down 0 {-3 - i * 0.1f:0.0}", $"move 2 {-3 - i * 0.1f:0.0}", $"up 2 {-3 - i * 0.1f:0.0}");

        app.RunReport();

        string path = Path.Combine(app.DataPath, "ScriboPdf", "Vondrel.pdf");
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal("%PDF-"u8.ToArray(), bytes[..5]);
        using var document = PdfReader.Open(path, PdfDocumentOpenMode.Import);
        // The cover, one plan page, 31 wall blocks of 140 and the room over seven cost pages, the drawing, the totals.
        Assert.Equal(11, document.PageCount);
        Assert.Contains("info: File written: " + path, app.Services.Log.Lines);
        // Setting this variable to a path keeps a copy of the report, as the fixture's own files
        // are temporary.
        if (Environment.GetEnvironmentVariable("BRICKPLAN_KEEP_REPORT") is { } keep)
            File.Copy(path, keep, overwrite: true);
    }

    [SystemFontFact]
    public void The_cover_holds_the_plan_as_a_picture_and_the_drawing_page_draws_it_as_lines_and_text()
    {
        using var app = new AppFixture();
        ReportScene.SmallPlan(app);

        app.RunReport();

        using var document = PdfReader.Open(Path.Combine(app.DataPath, "ScriboPdf", "Vondrel.pdf"), PdfDocumentOpenMode.Import);
        // The appendix pages close the document and the drawing is the first of them, so it is
        // found by counting back from the end.
        PdfPage drawing = document.Pages[document.PageCount - ReportAppendix.Pages.Count];
        // The plan picture is recognised by its pixel size alone: its 552 by 310 box on the cover
        // times the capture's pixels per point.
        var picture = (552 * PlanScreenshot.PixelsPerPoint, 310 * PlanScreenshot.PixelsPerPoint);
        Assert.Contains(picture, Images(document.Pages[0]));
        Assert.DoesNotContain(picture, Images(drawing));
        Assert.NotEmpty(drawing.Resources.Elements.GetDictionary("/Font")!.Elements);
        // Latin-1 turns each byte into one character, so the drawing operators of the unfiltered
        // stream can be searched as text.
        string content = Encoding.Latin1.GetString(drawing.Contents.CreateSingleContent().Stream.UnfilteredValue);
        // The room's green fill and the walls' round-capped lines are drawn on the page itself.
        Assert.Contains("0 1 0 rg", content);
        Assert.Contains("1 J", content);
    }

    /// <summary>The pixel sizes of the pictures a page draws, banner and pill included.</summary>
    private static List<(int Width, int Height)> Images(PdfPage page)
    {
        PdfDictionary? objects = page.Resources.Elements.GetDictionary("/XObject");
        // A page without pictures or other external objects may have no such entry, which counts
        // as no pictures.
        if (objects is null)
            return [];
        return objects.Elements.Values.OfType<PdfReference>().Select(r => r.Value).OfType<PdfDictionary>()
            .Where(d => d.Elements.GetName("/Subtype") == "/Image")
            .Select(d => (d.Elements.GetInteger("/Width"), d.Elements.GetInteger("/Height"))).ToList();
    }
}

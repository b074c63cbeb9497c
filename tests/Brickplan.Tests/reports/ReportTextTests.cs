using Brickplan.Reports;
using Brickplan.Shell;
using Brickplan.Tests.Support;
using PdfSharp.Pdf;
using PdfSharp.Pdf.IO;

namespace Brickplan.Tests.Reports;

/// <summary>The report's text in every script can be found and copied: a PDF reader gets it back in reading order.</summary>
public sealed class ReportTextTests
{
    [PdfToTextTheory]
    [InlineData(InterfaceLanguages.Arabic, "ar")]
    [InlineData(InterfaceLanguages.Hindi, "hi")]
    [InlineData(InterfaceLanguages.Chinese, "zh")]
    [InlineData(InterfaceLanguages.Japanese, "ja")]
    public void The_report_text_reads_back_in_reading_order_and_the_document_is_named(int language, string code)
    {
        using var app = new AppFixture();
        app.Services.Preferences.SetInt(InterfaceLanguages.PreferenceKey, language);
        ReportScene.SmallPlan(app);
        app.SaveAs("Cottage");

        app.RunReport();

        string path = Path.Combine(app.DataPath, "ScriboPdf", "Vondrel.pdf");
        string text = PdfToText.Of(path);
        List<string> labels = app.Engine.Scene.FindComponent<PdfLaunagechange>()!.whichlanguageChoose;
        // Side lengths, room type and cement in cubic feet: words in order, brackets round their unit.
        foreach (int label in new[] { 10, 13, 19 })
            Assert.Contains(labels[label].Trim(), text);
        using PdfDocument document = PdfReader.Open(path, PdfDocumentOpenMode.Import);
        Assert.Equal("Cottage", document.Info.Title);
        Assert.Equal("Brickplan", document.Info.Author);
        Assert.Equal(code, document.Language);
    }
}

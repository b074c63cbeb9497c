using System.Numerics;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class TotalsPageTests : IDisposable
{
    private readonly AppFixture _app = new(new RecordingPdfComposer());

    public void Dispose() => _app.Dispose();

    /// <summary>The small plan and a 5 m wall above it with door 1 (0.9 m wide) and window 1 (1.2 m) in it.</summary>
    private void PlanWithOpenings()
    {
        ReportScene.SmallPlan(_app);
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(-2.5f, 4), new Vector2(2.5f, 4));
        foreach ((string create, float x) in new[] { ("doorCreate", -1f), ("windowCreate", 1f) })
        {
            _app.Play($"call {create} 1", "frames 1");
            // The new opening is the last plan object. It is put straight onto the wall at y 4
            // rather than dragged, and the frame that follows lets the app take up its new place.
            _app.PlanObjects[^1].Transform.Position = new Vector3(x, 4, -2f);
            _app.Frames(1);
        }
        _app.Play("call Unselect", "frames 1");
    }

    /// <summary>The last page's texts, one entry per line of the page: its texts left to right joined by " | ".</summary>
    /// <summary>The page's texts line by line, each line's texts in reading order: from the right in a right-to-left report.</summary>
    private List<string> TotalsPageLines(bool rightToLeft = false)
    {
        List<string> calls = _app.LastDocument();
        var texts = calls.Skip(calls.LastIndexOf("page 792 1120")).Where(c => c.StartsWith("text ")).Select(c => c.Split(' ', 8));
        return texts.GroupBy(p => float.Parse(p[2]))
            .OrderBy(g => g.Key)
            .Select(g => string.Join(" | ", g.OrderBy(p => (rightToLeft ? -1f : 1f) * float.Parse(p[1])).Select(p => p[7])))
            .ToList();
    }

    [Fact]
    public void The_last_page_is_the_bill_rounded_for_reading_with_the_settings_it_rests_on()
    {
        PlanWithOpenings();

        _app.RunReport();

        List<string> lines = TotalsPageLines();
        Assert.Equal("Bill of quantities", lines[0]);
        Assert.Equal("Covered area: 12.00 m² · 129.17 ft² · 0.57 marla", lines[1]);
        // The small plan's door and window stand in no wall.
        Assert.Equal("Plan check · Problems found: 2", lines[2]);
        // 787.40 and 1,312.34 bricks of the walls and 3,674.5 of the room; the door takes 162.75 of
        // the 5 m wall, the window 124.00, and their mortar with them.
        string[] expected =
        [
            "No. | Item | Unit | Quantity | Rate | Amount",
            "1 | Brickwork",
            "1.1 | Bricks in walls and rooms | nos | 5,774 | $0.90 | $5,196.85",
            "1.2 | Less doors and windows | nos | -287 | $0.90 | -$258.08",
            "2 | Mortar",
            "2.1 | Cement for mortar | bags | 20 | $0.00 | $0.00",
            "2.2 | Sand for mortar | cft | 140.01 | $0.00 | $0.00",
            "6 | Labour",
            "6.1 | Laying bricks | hours | 22.0 | $25.00 | $548.75",
            "Subtotal | $5,487.53",
            "Overhead and profit (0 %) | $0.00",
            "Total | $5,487.53",
            "Estimate basis",
            "Wall height | 3.048 m | Price of a cement bag | $0.00",
            "Brick size | As counted today | Labour rate per hour | $25.00",
        ];
        Assert.Equal(expected, lines.Where(expected.Contains));
        Assert.Equal(["end page", "save " + _app.DataPath + "/ScriboPdf/Vondrel.pdf"], _app.LastDocument().TakeLast(3).SkipLast(1));
    }

    [Fact]
    public void The_totals_card_and_the_page_give_the_same_figures()
    {
        PlanWithOpenings();
        _app.Play("select EstimateSettings.LintelsDropdown 1", "select EstimateSettings.PlasterFacesDropdown 2",
            "type EstimateSettings.CementBagPriceInput 10", "type EstimateSettings.BrickWastageInput 5", "call EstimateSettings.Apply", "frames 1");
        Brickplan.App.PlanTotals card = _app.Hub.totalsCard!.Shown;

        _app.RunReport();

        List<string> lines = TotalsPageLines();
        Assert.Contains($"Total | ${card.TotalCost:N2}", lines);
        Assert.Contains($"1.1 | Bricks in walls and rooms | nos | {card.Bricks:N0} | $0.90 | ${card.Bricks * 0.9f:N2}", lines);
        Assert.Contains(lines, l => l.StartsWith("4.1 | Plastered area | ft² | "));
    }

    [Fact]
    public void Priced_materials_another_currency_and_cubic_metres_come_into_the_lines_and_the_basis()
    {
        ReportScene.SmallPlan(_app);
        _app.Play("call OpenSettingWindow", "frames 1", "select EstimateSettings.VolumeUnitDropdown 1", "type EstimateSettings.CementBagPriceInput 10",
            "type EstimateSettings.SandPriceInput 40", "type EstimateSettings.CurrencyInput Rs", "call EstimateSettings.Apply");

        _app.RunReport();

        // 4,461.9 bricks, 15.47 bags bought as 16 at 10 and 113.84 cft (3.22 m³) of sand at 40 a
        // cubic metre; the total is the sum of the amounts before rounding.
        string[] expected =
        [
            "1.1 | Bricks in walls and rooms | nos | 4,462 | Rs 0.90 | Rs 4,015.75",
            "2.1 | Cement for mortar | bags | 16 | Rs 10.00 | Rs 160.00",
            "2.2 | Sand for mortar | m³ | 3.22 | Rs 40.00 | Rs 128.94",
            "Total | Rs 4,750.88",
            "Price of a brick | Rs 0.90",
            "Price of sand | Rs 40.00 / m³",
        ];
        List<string> lines = TotalsPageLines();
        Assert.All(expected, e => Assert.Contains(lines, l => l.Contains(e, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(3, "Devis quantitatif", "1.1 | Briques des murs et des pièces | u | 4\u202F462 | $0,90 | $4\u202F015,75", "Vérification du plan · Problèmes trouvés : 2")]
    [InlineData(1, "جدول الكميات", "1.1 | طوب الجدران والغرف | عدد | 4,462 | $0.90 | $4,015.75", "فحص المخطط · المشكلات الموجودة: 2")]
    [InlineData(4, "मात्रा बिल", "1.1 | दीवारों और कमरों की ईंटें | नग | 4,462 | $0.90 | $4,015.75", null)]
    public void The_page_speaks_the_report_language_in_its_words_and_figures(int language, string title, string bricks, string? check)
    {
        _app.Services.Preferences.SetInt("WhichLanguage", language);
        ReportScene.SmallPlan(_app);

        _app.RunReport();

        // The banner's words are written over its picture in every language but English, whose picture carries them.
        List<string> lines = TotalsPageLines(rightToLeft: language == InterfaceLanguages.Arabic);
        Assert.Equal(TranslationTables.Default.Text("reportWords.banner", language), lines[0]);
        lines = lines.Skip(1).ToList();
        Assert.Equal(title, lines[0]);
        if (check is not null)
            Assert.Equal(check, lines[2]);
        Assert.Contains(System.Text.RegularExpressions.Regex.Unescape(bricks), lines);
    }
}

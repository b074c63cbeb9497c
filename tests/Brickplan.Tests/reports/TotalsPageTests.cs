using System.Numerics;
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
            _app.PlanObjects[^1].Transform.Position = new Vector3(x, 4, -2f);
            _app.Frames(1);
        }
        _app.Play("call Unselect", "frames 1");
    }

    /// <summary>The last page's texts, one entry per line of the page: its texts left to right joined by " | ".</summary>
    private List<string> TotalsPageLines()
    {
        List<string> calls = _app.LastDocument();
        var texts = calls.Skip(calls.LastIndexOf("page 792 1120")).Where(c => c.StartsWith("text ")).Select(c => c.Split(' ', 8));
        return texts.GroupBy(p => float.Parse(p[2]))
            .OrderBy(g => g.Key)
            .Select(g => string.Join(" | ", g.OrderBy(p => float.Parse(p[1])).Select(p => p[7])))
            .ToList();
    }

    [Fact]
    public void The_last_page_sums_the_walls_and_rooms_rounded_for_reading_and_takes_the_openings_out()
    {
        PlanWithOpenings();

        _app.RunReport();

        List<string> lines = TotalsPageLines();
        Assert.Equal("Totals", lines[0]);
        // The small plan's door and window stand in no wall.
        Assert.Equal("Plan check · Problems found: 2", lines[2]);
        // 787.40 and 1,312.34 bricks of the walls and 3,674.5 of the room; the door takes 162.75
        // of the 5 m wall, the window 124.00.
        string[] expected =
        [
            "Total bricks | 5,774 | pcs", "Cement (cubic feet) | 24.55 | cft", "Cement (kg) | 1,001 | kg",
            "Cement bags | 21 | × 50 kg", "Sand (cubic feet) | 147.32 | cft",
            "Brick cost | $4,938.77", "Labour cost | $548.75", "Total cost | $5,487.53",
            "Working time | 22.0 | hours", "Working days (8 hours) | 2.7 | days",
            "Gross bricks | 5,774 | pcs", "Doors and windows | 2", "Bricks in openings | -287 | pcs",
            "Net bricks | 5,488 | pcs",
            "Wall height | 3.048 m", "Door height | 2.1 m", "Price of a brick | $0.90", "Bricks laid per hour | 250",
        ];
        Assert.Equal(expected, lines.Where(expected.Contains));
        Assert.DoesNotContain(lines, l => l.StartsWith("Cement cost") || l.StartsWith("Sand cost"));
        Assert.Equal(["end page", "save " + _app.DataPath + "/ScriboPdf/Vondrel.pdf"], _app.LastDocument().TakeLast(3).SkipLast(1));
    }

    [Fact]
    public void Priced_cement_and_sand_and_another_currency_come_into_the_costs_their_total_and_the_basis()
    {
        ReportScene.SmallPlan(_app);
        _app.Play("call OpenSettingWindow", "frames 1", "select EstimateSettings.VolumeUnitDropdown 1", "type EstimateSettings.CementBagPriceInput 10",
            "type EstimateSettings.SandPriceInput 40", "type EstimateSettings.CurrencyInput Rs", "call EstimateSettings.Apply");

        _app.RunReport();

        // 4,461.9 bricks, 15.47 bags bought as 16 at 10 and 113.84 cft (3.22 m³) of sand at 40 a
        // cubic metre; the total is the sum before rounding.
        string[] expected =
        [
            "Cement bags | 16 | × 50 kg", "Sand (m³) | 3.22 | m³",
            "Brick cost | Rs 4,015.75", "Labour cost | Rs 446.19", "Cement cost | Rs 160.00", "Sand cost | Rs 128.94",
            "Total cost | Rs 4,750.89", "Price of a cement bag | Rs 10.00", "Price of sand | Rs 40.00 / m³",
        ];
        List<string> lines = TotalsPageLines();
        Assert.Equal(expected, lines.Where(expected.Contains));
    }

    [Theory]
    [InlineData(0, "Totals", "Total bricks", "Gross bricks", "Plan check · Problems found: 2")]
    [InlineData(3, "Totaux", "Total des briques", "Briques brutes", "Vérification du plan · Problèmes trouvés : 2")]
    [InlineData(1, "الإجماليات", "إجمالي الطوب", "إجمالي الطوب قبل الخصم", "فحص المخطط · المشكلات الموجودة: 2")]
    public void The_page_speaks_the_report_language_with_the_report_labels_first(int language, string title, string bricks, string gross, string check)
    {
        _app.Services.Preferences.SetInt("WhichLanguage", language);
        ReportScene.SmallPlan(_app);

        _app.RunReport();

        List<string> lines = TotalsPageLines();
        Assert.Equal(title, lines[0]);
        Assert.Equal(check, lines[2]);
        Assert.Contains(bricks + " | 4,462 | pcs", lines);
        Assert.Contains(gross + " | 4,462 | pcs", lines);
    }
}

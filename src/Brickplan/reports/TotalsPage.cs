using System.Globalization;
using Brickplan.App;
using Brickplan.Plan.Checks;
using Brickplan.Platform.Services;
using Brickplan.Shell;

namespace Brickplan.Reports;

/// <summary>
/// The report's "Totals" page, after the cost section: the whole plan's materials, costs and
/// working time summed from the figures the sections print, the doors and windows taken out of the
/// walls, and the basis the estimate was worked out on. Captions come in the report language:
/// the report's own labels where it has them, the app's translations otherwise, else English.
/// </summary>
public sealed class TotalsPage
{
    public const string Title = "Totals";

    private const int Left = 50;
    private const int FigureRight = 660;
    private const int UnitLeft = 672;
    private const int RowStep = 20;
    private const float TitleSize = 20f;
    private const float SectionSize = 12f;
    private const float NoteSize = 9f;

    private readonly PdfCustom _report;
    private readonly ReportSheet _sheet;

    private TotalsPage(PdfCustom report, ReportSheet sheet)
    {
        _report = report;
        _sheet = sheet;
    }

    /// <summary>Lays the page out at the end of the report, from the plan as it is now.</summary>
    public static void Lay(PdfCustom report, ReportSheet sheet) =>
        new TotalsPage(report, sheet).Lay(PlanTotals.Of(report.lists, report.Engine.IsBeingDestroyed));

    private List<string> Labels => _report.Labels;

    private void Lay(PlanTotals totals)
    {
        _sheet.BeginPage();
        _sheet.Banner();
        _sheet.Cursor = 124;
        Text(Said(Title), Left, TitleSize, bold: true);
        _sheet.Cursor += 30;
        Text(Said("The whole plan, summed from the walls and rooms of the cost section and rounded for reading."), Left, ReportSheet.TextSize, bold: false);
        _sheet.Cursor += 18;
        Text(CheckLine(PlanChecker.Find(_report.lists, _report.Engine.IsBeingDestroyed).Count), Left, ReportSheet.TextSize, bold: false);

        EstimateValues values = EstimateValues.Current;
        Section(Said("Materials"));
        Row(Labels[30], ReadingNumbers.Whole(totals.Bricks), "pcs");
        Row(Labels[35], ReadingNumbers.TwoDecimals(totals.CementCubicFeet), "cft");
        Row(Labels[36], ReadingNumbers.Whole(totals.CementKg), "kg");
        Row(Labels[37], ReadingNumbers.Whole(totals.WholeCementBags), "× 50 kg");
        bool metric = values.VolumeUnit == VolumeUnits.CubicMetres;
        Row(metric ? Said("Sand (m³)") : Labels[38], ReadingNumbers.TwoDecimals(totals.Sand), VolumeUnits.Symbol(values.VolumeUnit));

        Section(Said("Costs and time"));
        Row(Labels[31], ReadingNumbers.Money(totals.BrickCost), "");
        Row(Labels[32], ReadingNumbers.Money(totals.LabourCost), "");
        if (values.CementBagPrice > 0f)
            Row(Said("Cement cost"), ReadingNumbers.Money(totals.CementCost), "");
        if (values.SandPricePerCubicFoot > 0f)
            Row(Said("Sand cost"), ReadingNumbers.Money(totals.SandCost), "");
        SumRule();
        Row(Said("Total cost"), ReadingNumbers.Money(totals.TotalCost), "", bold: true);
        _sheet.Cursor += 8;
        Row(Labels[33], ReadingNumbers.OneDecimal(totals.WorkingHours), "hours");
        Row(Said("Working days (8 hours)"), ReadingNumbers.OneDecimal(totals.WorkingDays), "days");

        Section(Said("Openings in walls"));
        Row(Said("Gross bricks"), ReadingNumbers.Whole(totals.Bricks), "pcs");
        Row(Said("Doors and windows"), totals.Openings.ToString(CultureInfo.InvariantCulture), "");
        Row(Said("Bricks in openings"), (totals.OpeningBricks > 0f ? "-" : "") + ReadingNumbers.Whole(totals.OpeningBricks), "pcs");
        SumRule();
        Row(Said("Net bricks"), ReadingNumbers.Whole(totals.NetBricks), "pcs", bold: true);

        Section(Said("Estimate basis"));
        foreach ((string caption, string value) in Basis(values))
        {
            Text(Said(caption), Left, NoteSize, bold: false);
            Text(value, 300, NoteSize, bold: false);
            _sheet.Cursor += 16;
        }
        _sheet.Pdf.EndPage();
    }

    /// <summary>What the plan checker finds, so the reader knows whether gaps, copies or loose openings may skew the figures.</summary>
    private string CheckLine(int problems) =>
        Said("Plan check") + " · " + PlanCheckPanel.Summary(problems, Said);

    /// <summary>The settings the figures rest on, lengths in the unit of the plan's labels.</summary>
    private static IEnumerable<(string Caption, string Value)> Basis(EstimateValues values)
    {
        int unit = ApplicationManager.unitMeasurement;
        string[] shown = EstimateForm.Show(values, unit);
        string length = " " + EstimateForm.LengthUnit(unit);
        yield return (EstimateForm.Captions[EstimateForm.WallHeight], shown[EstimateForm.WallHeight] + length);
        yield return (EstimateForm.Captions[EstimateForm.WallThickness], shown[EstimateForm.WallThickness] + length);
        yield return (EstimateForm.Captions[EstimateForm.DoorHeight], shown[EstimateForm.DoorHeight] + length);
        yield return (EstimateForm.Captions[EstimateForm.WindowHeight], shown[EstimateForm.WindowHeight] + length);
        yield return (EstimateForm.Captions[EstimateForm.BrickPrice], ReadingNumbers.Money(values.BrickPrice));
        yield return (EstimateForm.Captions[EstimateForm.LabourRate], ReadingNumbers.Money(values.LabourPerHour));
        yield return (EstimateForm.Captions[EstimateForm.BricksPerHour], shown[EstimateForm.BricksPerHour]);
        if (values.CementBagPrice > 0f)
            yield return (EstimateForm.Captions[EstimateForm.CementBagPrice], ReadingNumbers.Money(values.CementBagPrice));
        if (values.SandPricePerCubicFoot > 0f)
            yield return (EstimateForm.Captions[EstimateForm.SandPrice],
                ReadingNumbers.Money(VolumeUnits.PricePerUnit(values.SandPricePerCubicFoot, values.VolumeUnit)) + " / " + VolumeUnits.Symbol(values.VolumeUnit));
    }

    private void Section(string title)
    {
        _sheet.Cursor += 34;
        Text(title, Left, SectionSize, bold: true);
        _sheet.Cursor += 18;
        Rule();
        _sheet.Cursor += 16;
    }

    private void Row(string caption, string figure, string unit, bool bold = false)
    {
        Text(caption, Left, ReportSheet.TextSize, bold);
        Text(figure, FigureRight - PdfTextWidth.Of(figure, ReportSheet.TextSize), ReportSheet.TextSize, bold);
        if (unit.Length > 0)
            Text(unit, UnitLeft, ReportSheet.TextSize, bold);
        _sheet.Cursor += RowStep;
    }

    private void Rule() => _sheet.Rule();

    /// <summary>The rule above a sum, with the sum's row clear below it.</summary>
    private void SumRule()
    {
        Rule();
        _sheet.Cursor += 16;
    }

    private void Text(string text, float left, float size, bool bold)
    {
        PdfFontStyle style = bold ? (_sheet.Style is PdfFontStyle.Italic or PdfFontStyle.BoldItalic ? PdfFontStyle.BoldItalic : PdfFontStyle.Bold) : _sheet.Style;
        _sheet.Text(text, left, _sheet.Cursor, size, _sheet.Color, style);
    }

    /// <summary>An English caption in the report language, where the app has it translated.</summary>
    private string Said(string english) =>
        InterfaceLanguages.IsKnown(_report.ReportLanguage)
            ? TranslationTables.Default.Translate(english, _report.ReportLanguage)
            : english;
}

using Brickplan.App;
using Brickplan.Plan.Checks;
using Brickplan.Plan.Masonry;
using Brickplan.Platform.Services;
using Brickplan.Quantities;
using Brickplan.Shell;

namespace Brickplan.Reports;

/// <summary>
/// The report's last page: the plan's bill of quantities, line for line as the bill window shows
/// it and rounded for reading (bricks and bags whole, volumes and money with two decimals and the
/// currency), headed by the covered area and the plan checker's count, and followed by the
/// settings the bill rests on. Words and figures come in the report language; a long bill goes
/// on over further pages, its column headings repeated.
/// </summary>
public sealed class TotalsPage
{
    public const string SharedOnceNote = "Room sides drawn on walls are counted once, with the walls.";

    private const int Left = 50;
    private const int Right = 742;
    private const int RowStep = 18;
    private const int BasisStep = 15;
    private const int TableTop = 124;
    private const float TitleSize = 20f;
    private const float SectionSize = 12f;
    private const float NoteSize = 9f;

    /// <summary>The columns: heading, and the left edge of a word column or the right edge of a figure column.</summary>
    private static readonly (string Heading, int Edge, bool Figure)[] Columns =
    [
        ("No.", Left, false),
        ("Item", 90, false),
        ("Unit", 380, false),
        ("Quantity", 500, true),
        ("Rate", 612, true),
        ("Amount", Right, true),
    ];

    private readonly PdfCustom _report;
    private readonly ReportSheet _sheet;
    private readonly int _language;
    private readonly string _currency = EstimateValues.Current.Currency;

    private TotalsPage(PdfCustom report, ReportSheet sheet)
    {
        _report = report;
        _sheet = sheet;
        _language = InterfaceLanguages.IsKnown(report.ReportLanguage) ? report.ReportLanguage : InterfaceLanguages.English;
    }

    /// <summary>Lays the page out at the end of the report, from the plan as it is now.</summary>
    public static void Lay(PdfCustom report, ReportSheet sheet) =>
        new TotalsPage(report, sheet).Lay(PlanBill.Of(report.lists, report.Engine.IsBeingDestroyed));

    private void Lay(BillOfQuantities bill)
    {
        _sheet.BeginPage();
        _sheet.Banner();
        _sheet.Cursor = TableTop;
        Text(Said(BoqWindow.Title), Left, TitleSize, bold: true);
        _sheet.Cursor += 30;
        Text(BillText.Area(bill.Area, _language), Left, ReportSheet.TextSize, bold: false);
        _sheet.Cursor += 16;
        Text(CheckLine(PlanChecker.Find(_report.lists, _report.Engine.IsBeingDestroyed).Count), Left, ReportSheet.TextSize, bold: false);
        // The sections list a wall and a room drawn on it each with its bricks; say why the bill has fewer.
        if (MasonryOverlaps.Of(_report.lists, _report.Engine.IsBeingDestroyed).LeftOutLength > 0f)
        {
            _sheet.Cursor += 16;
            Text(Said(SharedOnceNote), Left, ReportSheet.TextSize, bold: false);
        }
        _sheet.Cursor += 28;
        Headings();
        foreach (BillRow row in bill.Rows)
        {
            if (row.IsHeading)
                _sheet.Cursor += 4;
            Row([row.Code, Said(row.Item), Said(row.Unit), BillText.Quantity(row, _language),
                BillText.Rate(row, _currency, _language), BillText.Amount(row, _currency, _language)], row.IsHeading);
        }
        _sheet.Cursor += 4;
        _sheet.Rule();
        _sheet.Cursor += 16;
        Sum(BillItems.Subtotal, bill.Subtotal);
        Sum(BillItems.WithPercent(BillItems.Overhead, bill.OverheadPercent), bill.Overhead);
        Sum(BillItems.Total, bill.Total);
        Basis(BillBasis.Of(EstimateValues.Current, ApplicationManager.unitMeasurement));
        _sheet.Pdf.EndPage();
    }

    private void Headings()
    {
        Row(Columns.Select(c => Said(c.Heading)).ToArray(), bold: true);
        _sheet.Rule();
        _sheet.Cursor += 16;
    }

    /// <summary>One line of the table, on the next page with the headings again where this one is full.</summary>
    private void Row(string[] cells, bool bold)
    {
        if (_sheet.Cursor >= ReportSheet.PageBottom)
        {
            NextPage();
            Headings();
        }
        for (int i = 0; i < Columns.Length; i++)
        {
            (_, int edge, bool figure) = Columns[i];
            if (cells[i].Length > 0)
                Text(cells[i], figure ? edge - _sheet.Width(cells[i], ReportSheet.TextSize, Style(bold)) : edge, ReportSheet.TextSize, bold);
        }
        _sheet.Cursor += RowStep;
    }

    private void Sum(string item, float amount) =>
        Row(["", Said(item), "", "", "", BillText.Money(amount, _currency, _language)], bold: true);

    /// <summary>What the bill rests on, in two columns of caption and value.</summary>
    private void Basis(IReadOnlyList<BasisEntry> entries)
    {
        int rows = (entries.Count + 1) / 2;
        if (_sheet.Cursor + 60 + rows * BasisStep >= ReportSheet.PageHeight - 40)
            NextPage();
        _sheet.Cursor += 24;
        Text(Said("Estimate basis"), Left, SectionSize, bold: true);
        _sheet.Cursor += 18;
        _sheet.Rule();
        _sheet.Cursor += 16;
        int top = _sheet.Cursor;
        for (int i = 0; i < entries.Count; i++)
        {
            _sheet.Cursor = top + i % rows * BasisStep;
            int left = i < rows ? Left : 410;
            Text(Said(entries[i].Caption), left, NoteSize, bold: false);
            Text(Value(entries[i]), left + 180, NoteSize, bold: false);
        }
        _sheet.Cursor = top + rows * BasisStep;
    }

    private string Value(BasisEntry entry)
    {
        string unit = entry.Unit.Length > 0 ? " " + Said(entry.Unit) : "";
        return entry.Kind switch
        {
            BasisKind.Choice => Said(entry.Text),
            BasisKind.Money => BillText.Money(entry.Number, _currency, _language) + unit,
            _ => InterfaceNumbers.General(entry.Number, _language) + unit,
        };
    }

    private void NextPage()
    {
        _sheet.Pdf.EndPage();
        _sheet.BeginPage();
        _sheet.Banner();
        _sheet.Cursor = TableTop;
    }

    /// <summary>What the plan checker finds, so the reader knows whether gaps, copies or loose openings may skew the figures.</summary>
    private string CheckLine(int problems) =>
        Said("Plan check") + " · " + PlanCheckPanel.Summary(problems, Said);

    private void Text(string text, float left, float size, bool bold) =>
        _sheet.Text(text, left, _sheet.Cursor, size, _sheet.Color, Style(bold));

    private PdfFontStyle Style(bool bold) =>
        bold ? (_sheet.Style is PdfFontStyle.Italic or PdfFontStyle.BoldItalic ? PdfFontStyle.BoldItalic : PdfFontStyle.Bold) : _sheet.Style;

    /// <summary>An English text in the report language, where the app has it translated.</summary>
    private string Said(string english) => BillText.Words(english, _language);
}

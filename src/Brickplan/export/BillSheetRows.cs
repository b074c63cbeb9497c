using Brickplan.Quantities;

namespace Brickplan.Export;

/// <summary>
/// The bill as one table for a spreadsheet: a header row, the covered area, the bill's lines,
/// then the subtotal, overhead and total; words in a language, figures unrounded but for cement.
/// </summary>
public static class BillSheetRows
{
    public static readonly IReadOnlyList<string> Columns = ["Code", "Item", "Unit", "Quantity", "Rate", "Amount"];

    public static IReadOnlyList<string> Header(int language) => Columns.Select(c => BillText.Words(c, language)).ToList();

    public static IReadOnlyList<BillSheetRow> Of(BillOfQuantities bill, int language)
    {
        string Words(string english) => BillText.Words(english, language);
        string area = Words("Covered area");
        var rows = new List<BillSheetRow>
        {
            new(BillSheetRowKind.Area, "", area, Words("m²"), bill.Area.SquareMetres, null, null, BillMaterial.Measure),
            new(BillSheetRowKind.Area, "", area, Words("ft²"), bill.Area.SquareFeet, null, null, BillMaterial.Measure),
            new(BillSheetRowKind.Area, "", area, Words("marla"), bill.Area.Marla, null, null, BillMaterial.Measure),
        };
        rows.AddRange(bill.Rows.Select(r => new BillSheetRow(BillSheetRowKind.Line, r.Code, Words(r.Item), Words(r.Unit), r.Quantity, r.Rate, r.Amount, r.Material)));
        rows.Add(new BillSheetRow(BillSheetRowKind.Subtotal, "", Words(BillItems.Subtotal), "", null, null, bill.Subtotal, BillMaterial.None));
        rows.Add(new BillSheetRow(BillSheetRowKind.Overhead, "", Words(BillItems.WithPercent(BillItems.Overhead, bill.OverheadPercent)), "%", null, bill.OverheadPercent, bill.Overhead, BillMaterial.None));
        rows.Add(new BillSheetRow(BillSheetRowKind.Total, "", Words(BillItems.Total), "", null, null, bill.Total, BillMaterial.None));
        return rows;
    }
}

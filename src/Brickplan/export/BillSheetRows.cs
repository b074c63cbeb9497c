using Brickplan.Quantities;

namespace Brickplan.Export;

/// <summary>
/// The bill as one table for a spreadsheet: a header row, the covered area, the bill's lines,
/// then the subtotal, overhead and total; words in a language, figures unrounded but for cement.
/// </summary>
public static class BillSheetRows
{
    public static readonly IReadOnlyList<string> Columns = ["Code", "Item", "Unit", "Quantity", "Rate", "Amount"];

    /// <summary>The kinds of line past the bill's own: the area that heads it and the sums that end it.</summary>
    public enum Kind
    {
        Area,
        Line,
        Subtotal,
        Overhead,
        Total,
    }

    /// <summary>One row: its words, its quantity and rate where it has them, and its amount as the bill works it out.</summary>
    public sealed record Row(Kind Kind, string Code, string Item, string Unit, float? Quantity, float? Rate, float? Amount, BillMaterial Material);

    public static IReadOnlyList<string> Header(int language) => Columns.Select(c => BillText.Words(c, language)).ToList();

    public static IReadOnlyList<Row> Of(BillOfQuantities bill, int language)
    {
        string Words(string english) => BillText.Words(english, language);
        string area = Words("Covered area");
        var rows = new List<Row>
        {
            new(Kind.Area, "", area, Words("m²"), bill.Area.SquareMetres, null, null, BillMaterial.Measure),
            new(Kind.Area, "", area, Words("ft²"), bill.Area.SquareFeet, null, null, BillMaterial.Measure),
            new(Kind.Area, "", area, Words("marla"), bill.Area.Marla, null, null, BillMaterial.Measure),
        };
        rows.AddRange(bill.Rows.Select(r => new Row(Kind.Line, r.Code, Words(r.Item), Words(r.Unit), r.Quantity, r.Rate, r.Amount, r.Material)));
        rows.Add(new Row(Kind.Subtotal, "", Words(BillItems.Subtotal), "", null, null, bill.Subtotal, BillMaterial.None));
        rows.Add(new Row(Kind.Overhead, "", Words(BillItems.WithPercent(BillItems.Overhead, bill.OverheadPercent)), "%", null, bill.OverheadPercent, bill.Overhead, BillMaterial.None));
        rows.Add(new Row(Kind.Total, "", Words(BillItems.Total), "", null, null, bill.Total, BillMaterial.None));
        return rows;
    }
}

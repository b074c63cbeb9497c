namespace Brickplan.Export;

/// <summary>The kinds of a bill sheet's row: the area that heads the bill, the bill's own lines, and the sums that end it.</summary>
public enum BillSheetRowKind
{
    Area,
    Line,
    Subtotal,
    Overhead,
    Total,
}

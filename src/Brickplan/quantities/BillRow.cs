namespace Brickplan.Quantities;

/// <summary>
/// A line of the bill: its code (1, 1.1 ...), what it is, its unit, quantity and rate, and what
/// it buys. A section's heading has neither quantity nor rate; a line that measures has no rate.
/// Needed is the quantity before it was rounded up to what is bought (cement in whole bags).
/// </summary>
public sealed record BillRow(string Code, string Item, string Unit, float? Quantity, float? Rate, BillMaterial Material, float? Needed)
{
    public bool IsHeading => Material == BillMaterial.None;

    public float? Amount => Quantity * Rate;

    public static BillRow Heading(string code, string item) => new(code, item, "", null, null, BillMaterial.None, null);
}

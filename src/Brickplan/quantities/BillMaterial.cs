namespace Brickplan.Quantities;

/// <summary>What a line of the bill buys or pays for, so totals can be taken by material and figures rounded as each is read.</summary>
public enum BillMaterial
{
    /// <summary>A section's heading.</summary>
    None,
    Bricks,
    Cement,
    Sand,
    Crush,
    Steel,
    Labour,

    /// <summary>A line that measures (an area, a volume of concrete) and is priced through the lines after it.</summary>
    Measure,
}

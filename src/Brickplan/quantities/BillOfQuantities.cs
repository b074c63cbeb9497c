namespace Brickplan.Quantities;

/// <summary>
/// The bill of quantities of a plan: the area its rooms cover, its lines section by section, the
/// subtotal of their amounts, overhead and profit on it, and the total; with the pieces of
/// brickwork it was summed from, the volume unit it is written in, and the cement it needs.
/// </summary>
public sealed record BillOfQuantities(
    CoveredArea Area,
    IReadOnlyList<BillRow> Rows,
    float Subtotal,
    float OverheadPercent,
    float Overhead,
    IReadOnlyList<PieceQuantities> Pieces,
    int VolumeUnit,
    float CementCubicFeet)
{
    public float Total => Subtotal + Overhead;

    public float GrossBricks => Pieces.Sum(p => p.GrossBricks);

    public float OpeningBricks => Pieces.Sum(p => p.OpeningBricks);

    public int Openings => Pieces.Sum(p => p.Openings);

    /// <summary>The bricks laid: the walls' and rooms' less their openings and lintels.</summary>
    public float LaidBricks => Pieces.Sum(p => p.Net.Bricks);

    /// <summary>The quantity of a material over all its lines, as bought (cement in whole bags).</summary>
    public float Quantity(BillMaterial material) => Lines(material).Sum(r => r.Quantity ?? 0f);

    /// <summary>The quantity of a material over all its lines before rounding up.</summary>
    public float Needed(BillMaterial material) => Lines(material).Sum(r => r.Needed ?? 0f);

    public float Amount(BillMaterial material) => Lines(material).Sum(r => r.Amount ?? 0f);

    private IEnumerable<BillRow> Lines(BillMaterial material) => Rows.Where(r => r.Material == material);
}

namespace Brickplan.Quantities;

/// <summary>
/// The cement and sand of plaster: its wet volume (area by thickness) times the dry-volume factor
/// 1.27, split by the mix; the extra for joints and unevenness is kept apart, as the bill shows it.
/// </summary>
public sealed record PlasterMaterials(double CementCubicMetres, double SandCubicMetres)
{
    public const double DryVolumeFactor = 1.27;

    /// <summary>The share added for mortar that fills the brick joints and evens the face out.</summary>
    public const double JointsAndUnevenness = 0.20;

    public static PlasterMaterials For(float areaSquareMetres, float thicknessMm, int sandParts)
    {
        double wet = areaSquareMetres * (thicknessMm / 1000.0);
        (double cement, double sand) = MortarMix.Split(wet * DryVolumeFactor, sandParts);
        return new PlasterMaterials(cement, sand);
    }

    public PlasterMaterials Extra => new(CementCubicMetres * JointsAndUnevenness, SandCubicMetres * JointsAndUnevenness);
}

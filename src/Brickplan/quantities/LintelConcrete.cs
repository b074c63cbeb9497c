namespace Brickplan.Quantities;

/// <summary>
/// The RCC 1:2:4 lintels over openings: each as long as its opening is wide and 150 mm more on
/// either side where it bears on the wall, as wide as the wall is thick, 150 mm deep. The concrete's
/// dry volume (1.54 times its wet volume) is one part cement, two of sand and four of crush stone,
/// reinforced with steel by weight per cubic metre.
/// </summary>
public sealed record LintelConcrete(double CubicMetres, double CementCubicMetres, double SandCubicMetres, double CrushCubicMetres, double SteelKg)
{
    public const float BearingM = 0.15f;
    public const float DepthM = 0.15f;
    public const double DryVolumeFactor = 1.54;
    private const double Parts = 1 + 2 + 4;

    /// <summary>The concrete of the lintel over an opening of the width, in a wall of the thickness, in m³.</summary>
    public static double Over(float openingWidthM, float wallThicknessM) =>
        ((double)openingWidthM + 2 * BearingM) * wallThicknessM * DepthM;

    public static LintelConcrete For(double cubicMetres, float steelKgPerCubicMetre)
    {
        double dry = cubicMetres * DryVolumeFactor;
        return new LintelConcrete(cubicMetres, dry / Parts, dry * 2 / Parts, dry * 4 / Parts, cubicMetres * steelKgPerCubicMetre);
    }
}

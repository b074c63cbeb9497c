namespace Brickplan.Quantities;

/// <summary>
/// What the bill of quantities is worked out with beyond the wall's size and the basic prices: the
/// brick and its mortar, wastage, plaster, lintels, the prices of crush stone and steel, overhead
/// and the size of a marla. The defaults leave the estimate as the app has always counted it:
/// no wastage, no plaster, no lintels, no overhead.
/// </summary>
public sealed record BillSettings(
    int BrickSize,
    float BrickLengthMm,
    float BrickWidthMm,
    float BrickHeightMm,
    float JointMm,
    int MortarRatio,
    float DryVolumeFactor,
    float BrickWastagePercent,
    float MortarWastagePercent,
    int PlasterFaces,
    float PlasterThicknessMm,
    int PlasterRatio,
    int Lintels,
    float LintelSteelKgPerCubicMetre,
    float CrushPricePerCubicFoot,
    float SteelPricePerKg,
    float OverheadPercent,
    int MarlaSize)
{
    public static readonly BillSettings Defaults = new(
        BrickSize: BrickSizes.AsCountedToday,
        BrickLengthMm: BrickSizes.FirstClass.LengthMm,
        BrickWidthMm: BrickSizes.FirstClass.WidthMm,
        BrickHeightMm: BrickSizes.FirstClass.HeightMm,
        JointMm: 10f,
        MortarRatio: 3,
        DryVolumeFactor: 1.27f,
        BrickWastagePercent: 0f,
        MortarWastagePercent: 0f,
        PlasterFaces: 0,
        PlasterThicknessMm: 12f,
        PlasterRatio: 0,
        Lintels: 0,
        LintelSteelKgPerCubicMetre: 80f,
        CrushPricePerCubicFoot: 0f,
        SteelPricePerKg: 0f,
        OverheadPercent: 0f,
        MarlaSize: 0);

    public bool LintelsOn => Lintels == 1;

    /// <summary>The parts of sand to one of cement in the brickwork's mortar.</summary>
    public int MortarSandParts => MortarMix.MasonrySandParts[MortarRatio];

    /// <summary>The parts of sand to one of cement in the plaster.</summary>
    public int PlasterSandParts => MortarMix.PlasterSandParts[PlasterRatio];

    public float MarlaSquareFeet => Marla.SquareFeet[MarlaSize];
}

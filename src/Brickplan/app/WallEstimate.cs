using Brickplan.Quantities;

namespace Brickplan.App;

/// <summary>
/// The brick estimate of a wall of the estimate's height and thickness (10 feet and 0.75 feet
/// unless the user set others), of the brick chosen or as counted today, in single precision and
/// in the order the figures depend on each other. Nothing is rounded; readers format the figures.
/// </summary>
public readonly record struct WallEstimate(
    float lengthforBricks,
    float TotalBricksUseForThisWall,
    float TotalCementUseForThisWallcubicfeet,
    float TotalCementUseForThisRoom_Kg,
    float TotalCementUseBag,
    float TotalSandCubicFeet)
{
    public const float MortarShare = 0.25f;
    public const float CubicFeetPerBrick = 0.0703125f;
    public const float CementDryVolumeFactor = 1.27f;
    public const float MortarParts = 7f;
    public const float CubicFeetPerCubicMetre = VolumeUnits.CubicFeetPerCubicMetre;
    public const float CementKgPerCubicMetre = 1440f;
    public const float KgPerBag = 50f;
    public const float SandPerCement = 6f;

    /// <summary>The estimate for a length in plan units (metres), with the current estimate values.</summary>
    public static WallEstimate ForLength(float planUnits)
    {
        EstimateValues values = EstimateValues.Current;
        float feet = planUnits * UnitText.FeetPerMetre;
        MasonryFigures figures = ForVolume(feet * values.WallHeightFeet * values.WallThicknessFeet);
        return new WallEstimate(feet, figures.Bricks, figures.CementCubicFeet, figures.CementKg, figures.CementBags, figures.SandCubicFeet);
    }

    /// <summary>
    /// The brickwork of a volume of wall in cubic feet: with the brick chosen, its own count and
    /// mortar; as counted today, a fixed share of mortar and a fixed volume per brick.
    /// </summary>
    public static MasonryFigures ForVolume(float cubicFeet)
    {
        BillSettings bill = EstimateValues.Current.Bill;
        if (BrickSizes.Of(bill) is { } brick)
            return BrickMasonry.For(cubicFeet, brick, bill.JointMm, bill.MortarSandParts, bill.DryVolumeFactor);
        float mortar = cubicFeet * MortarShare;
        float bricks = (cubicFeet - mortar) / CubicFeetPerBrick;
        float cementCubicFeet = mortar * CementDryVolumeFactor / MortarParts;
        float cementKg = CementKg(cementCubicFeet);
        return new MasonryFigures(bricks, mortar, cementCubicFeet, cementKg, cementKg / KgPerBag, cementCubicFeet * SandPerCement);
    }

    /// <summary>The weight, bags and sand that go with cement of the brickwork's mortar, as a room sums its sides.</summary>
    public static (float Kg, float Bags, float SandCubicFeet) WithCement(float cementCubicFeet)
    {
        BillSettings bill = EstimateValues.Current.Bill;
        if (bill.BrickSize == BrickSizes.AsCountedToday)
        {
            float kg = CementKg(cementCubicFeet);
            return (kg, kg / KgPerBag, cementCubicFeet * SandPerCement);
        }
        float bags = cementCubicFeet / CementBag.CubicFeet;
        return (bags * CementBag.Kg, bags, cementCubicFeet * bill.MortarSandParts);
    }

    /// <summary>The bricks in a patch of wall face, width and height in plan units, through the wall's thickness.</summary>
    public static float BricksInFace(float widthPlanUnits, float heightPlanUnits) =>
        ForVolume(widthPlanUnits * UnitText.FeetPerMetre * (heightPlanUnits * UnitText.FeetPerMetre)
                  * EstimateValues.Current.WallThicknessFeet).Bricks;

    /// <summary>The wet mortar that goes with one brick laid, in cubic feet.</summary>
    public static float WetMortarPerBrick
    {
        get
        {
            MasonryFigures cubicFoot = ForVolume(1f);
            return cubicFoot.Bricks > 0f ? cubicFoot.WetMortarCubicFeet / cubicFoot.Bricks : 0f;
        }
    }

    /// <summary>Cement in cubic feet weighed in kilograms.</summary>
    public static float CementKg(float cementCubicFeet) => cementCubicFeet / CubicFeetPerCubicMetre * CementKgPerCubicMetre;
}

namespace Brickplan.App;

/// <summary>
/// The brick estimate of a wall of the estimate's height and thickness (10 feet and 0.75 feet
/// unless the user set others), in single precision and in the order the figures depend on each
/// other. Nothing is rounded; readers format the figures.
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
    public const float CubicFeetPerCubicMetre = 35.3147f;
    public const float CementKgPerCubicMetre = 1440f;
    public const float KgPerBag = 50f;
    public const float SandPerCement = 6f;

    /// <summary>The estimate for a length in plan units (metres), with the current estimate values.</summary>
    public static WallEstimate ForLength(float planUnits)
    {
        EstimateValues values = EstimateValues.Current;
        float feet = planUnits * UnitText.FeetPerMetre;
        float volume = feet * values.WallHeightFeet * values.WallThicknessFeet;
        float mortar = volume * MortarShare;
        float bricks = (volume - mortar) / CubicFeetPerBrick;
        float cementCubicFeet = mortar * CementDryVolumeFactor / MortarParts;
        float cementKg = CementKg(cementCubicFeet);
        float bags = cementKg / KgPerBag;
        float sand = cementCubicFeet * SandPerCement;
        return new WallEstimate(feet, bricks, cementCubicFeet, cementKg, bags, sand);
    }

    /// <summary>The bricks in a patch of wall face, width and height in plan units, through the wall's thickness.</summary>
    public static float BricksInFace(float widthPlanUnits, float heightPlanUnits)
    {
        float volume = widthPlanUnits * UnitText.FeetPerMetre * (heightPlanUnits * UnitText.FeetPerMetre)
                       * EstimateValues.Current.WallThicknessFeet;
        return (volume - volume * MortarShare) / CubicFeetPerBrick;
    }

    /// <summary>Cement in cubic feet weighed in kilograms.</summary>
    public static float CementKg(float cementCubicFeet) => cementCubicFeet / CubicFeetPerCubicMetre * CementKgPerCubicMetre;
}

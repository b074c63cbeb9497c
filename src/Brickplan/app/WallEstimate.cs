namespace Brickplan.App;

/// <summary>
/// The brick estimate of a wall 10 feet high and 0.75 feet thick, in single precision and in the
/// order the figures depend on each other. Nothing is rounded; readers format the figures.
/// </summary>
public readonly record struct WallEstimate(
    float lengthforBricks,
    float TotalBricksUseForThisWall,
    float TotalCementUseForThisWallcubicfeet,
    float TotalCementUseForThisRoom_Kg,
    float TotalCementUseBag,
    float TotalSandCubicFeet)
{
    public const float WallHeightFeet = 10f;
    public const float WallThicknessFeet = 0.75f;
    public const float MortarShare = 0.25f;
    public const float CubicFeetPerBrick = 0.0703125f;
    public const float CementDryVolumeFactor = 1.27f;
    public const float MortarParts = 7f;
    public const float CubicFeetPerCubicMetre = 35.3147f;
    public const float CementKgPerCubicMetre = 1440f;
    public const float KgPerBag = 50f;
    public const float SandPerCement = 6f;

    /// <summary>The estimate for a length in plan units (metres).</summary>
    public static WallEstimate ForLength(float planUnits)
    {
        float feet = planUnits * UnitText.FeetPerMetre;
        float volume = feet * WallHeightFeet * WallThicknessFeet;
        float mortar = volume * MortarShare;
        float bricks = (volume - mortar) / CubicFeetPerBrick;
        float cementCubicFeet = mortar * CementDryVolumeFactor / MortarParts;
        float cementKg = cementCubicFeet / CubicFeetPerCubicMetre * CementKgPerCubicMetre;
        float bags = cementKg / KgPerBag;
        float sand = cementCubicFeet * SandPerCement;
        return new WallEstimate(feet, bricks, cementCubicFeet, cementKg, bags, sand);
    }
}

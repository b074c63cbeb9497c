namespace Brickplan.App;

/// <summary>
/// The one unit sand and other loose materials are given in wherever they appear: cubic feet
/// (the estimate's own unit) or cubic metres. Prices of those materials are per that unit.
/// </summary>
public static class VolumeUnits
{
    public const int CubicFeet = 0;
    public const int CubicMetres = 1;

    /// <summary>The choices of the settings, in option order.</summary>
    public static readonly IReadOnlyList<string> Options = ["Cubic feet (cft)", "Cubic metres (m³)"];

    /// <summary>The unit of the estimate values in use now.</summary>
    public static int Current => EstimateValues.Current.VolumeUnit;

    public static float FromCubicFeet(float cubicFeet, int unit) =>
        unit == CubicMetres ? cubicFeet / WallEstimate.CubicFeetPerCubicMetre : cubicFeet;

    /// <summary>A price per cubic foot as a price per unit.</summary>
    public static float PricePerUnit(float perCubicFoot, int unit) =>
        unit == CubicMetres ? perCubicFoot * WallEstimate.CubicFeetPerCubicMetre : perCubicFoot;

    /// <summary>A price per unit as a price per cubic foot.</summary>
    public static float PricePerCubicFoot(float perUnit, int unit) =>
        unit == CubicMetres ? perUnit / WallEstimate.CubicFeetPerCubicMetre : perUnit;

    /// <summary>The unit's short sign: "cft" or "m³".</summary>
    public static string Symbol(int unit) => unit == CubicMetres ? "m³" : "cft";
}

namespace Brickplan.Quantities;

/// <summary>
/// The one unit sand and other loose materials are given in wherever they appear: cubic feet
/// (the estimate's own unit) or cubic metres. Prices of those materials are per that unit.
/// </summary>
public static class VolumeUnits
{
    public const int CubicFeet = 0;
    public const int CubicMetres = 1;
    public const float CubicFeetPerCubicMetre = 35.3147f;
    public const float SquareFeetPerSquareMetre = 10.76391f;

    /// <summary>The choices of the settings, in option order.</summary>
    public static readonly IReadOnlyList<string> Options = ["Cubic feet (cft)", "Cubic metres (m³)"];

    public static float FromCubicFeet(float cubicFeet, int unit) =>
        unit == CubicMetres ? cubicFeet / CubicFeetPerCubicMetre : cubicFeet;

    /// <summary>A price per cubic foot as a price per unit.</summary>
    public static float PricePerUnit(float perCubicFoot, int unit) =>
        unit == CubicMetres ? perCubicFoot * CubicFeetPerCubicMetre : perCubicFoot;

    /// <summary>A price per unit as a price per cubic foot.</summary>
    public static float PricePerCubicFoot(float perUnit, int unit) =>
        unit == CubicMetres ? perUnit / CubicFeetPerCubicMetre : perUnit;

    public static float ToCubicFeet(float volume, int unit) =>
        unit == CubicMetres ? volume * CubicFeetPerCubicMetre : volume;

    /// <summary>Cubic metres in the unit.</summary>
    public static float FromCubicMetres(float cubicMetres, int unit) =>
        unit == CubicMetres ? cubicMetres : cubicMetres * CubicFeetPerCubicMetre;

    /// <summary>Square metres in the area unit that goes with the volume unit: m² with m³, ft² with cft.</summary>
    public static float AreaFromSquareMetres(float squareMetres, int unit) =>
        unit == CubicMetres ? squareMetres : squareMetres * SquareFeetPerSquareMetre;

    /// <summary>The unit's short sign: "cft" or "m³".</summary>
    public static string Symbol(int unit) => unit == CubicMetres ? "m³" : "cft";

    /// <summary>The sign of the area unit that goes with it: "ft²" or "m²".</summary>
    public static string AreaSymbol(int unit) => unit == CubicMetres ? "m²" : "ft²";
}

using System.Globalization;

namespace Brickplan.App;

/// <summary>
/// Length and area texts in the unit mode: 1 metres, 2 feet, 3 inches (4 hides lengths). One plan
/// unit is one metre; numbers are written with two decimals and "." whatever the machine's locale.
/// </summary>
public static class UnitText
{
    public const float FeetPerMetre = 3.28084f;
    public const float InchesPerMetre = 39.3701f;

    /// <summary>Whether the unit mode writes lengths at all (mode 4 hides them).</summary>
    public static bool ShowsLengths(int unitMode) => unitMode is >= 1 and <= 3;

    public static float Factor(int unitMode) => unitMode switch
    {
        2 => FeetPerMetre,
        3 => InchesPerMetre,
        _ => 1f,
    };

    public static string LengthSuffix(int unitMode) => unitMode switch
    {
        1 => " m",
        2 => " f",
        3 => " in",
        _ => "",
    };

    public static string AreaSuffix(int unitMode) => unitMode switch
    {
        1 => "ms",
        2 => "fts",
        3 => "ins",
        _ => "",
    };

    /// <summary>A length in plan units written in the unit mode, e.g. "3.28 f" for one unit in feet.</summary>
    public static string Length(float planUnits, int unitMode) =>
        (planUnits * Factor(unitMode)).ToString("F2", CultureInfo.InvariantCulture) + LengthSuffix(unitMode);

    /// <summary>An area already in the unit's square, e.g. "12.00ms".</summary>
    public static string Area(float area, int unitMode) =>
        area.ToString("F2", CultureInfo.InvariantCulture) + AreaSuffix(unitMode);
}

using Brickplan.Shell;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>
/// The unit of a construction calculator's result: the unit text the calculator appends to the
/// number, and the wording the panel shows instead, a space and the unit in the interface language.
/// </summary>
public sealed record ResultUnit(string Written, string WordingKey)
{
    public static readonly ResultUnit Pieces = new("Pcs", "result.pieces");
    public static readonly ResultUnit Litres = new("Liter", "result.litres");
    public static readonly ResultUnit Tons = new("Tons", "result.tons");
    public static readonly ResultUnit Millilitres = new("ml", "result.millilitres");
    public static readonly ResultUnit SquareFeet = new("sq ft", "result.squareFeet");
    public static readonly ResultUnit Panels = new("Panel", "result.panels");
    public static readonly ResultUnit DailyUnits = new("Unit", "result.units");
    public static readonly ResultUnit Kilowatts = new("kw", "result.kilowatts");
    public static readonly ResultUnit TankLitres = new("", "result.litres");
    public static readonly ResultUnit SumpLitres = new("lt", "result.litres");
    public static readonly ResultUnit CubicFeet = new(" ft3", "result.cubicFeet");

    /// <summary>The calculator's text as the panel words it: "240Pcs" becomes "240 pcs"; nothing stays nothing.</summary>
    public string Worded(string written, int language)
    {
        string number = Written.Length > 0 && written.EndsWith(Written, StringComparison.Ordinal) ? written[..^Written.Length] : written;
        number = number.Trim();
        return number.Length == 0 ? "" : InterfaceTexts.Worded(WordingKey, language, number);
    }
}

using Brickplan.Quantities;
using Brickplan.Shell;

namespace Brickplan.App;

/// <summary>
/// The estimate values as the settings fields show them, in the unit mode of the moment (lengths
/// in metres, feet or inches; sand priced per unit of the volume unit), and read back from them.
/// A field whose text is still the one shown keeps its value exactly, so looking at the settings
/// and applying them changes nothing, whatever rounding the unit's text needed.
/// </summary>
public static class EstimateForm
{
    public const int WallHeight = 0;
    public const int WallThickness = 1;
    public const int DoorHeight = 2;
    public const int WindowHeight = 3;
    public const int BrickPrice = 4;
    public const int CementBagPrice = 5;
    public const int SandPrice = 6;
    public const int LabourRate = 7;
    public const int BricksPerHour = 8;
    public const int Currency = 9;
    public const int Count = 10;

    /// <summary>The settings field of each, in field order: the names scripts reach them by.</summary>
    public static readonly IReadOnlyList<string> InputNames =
    [
        "WallHeightInput", "WallThicknessInput", "DoorHeightInput", "WindowHeightInput", "BrickPriceInput",
        "CementBagPriceInput", "SandPriceInput", "LabourRateInput", "BricksPerHourInput", "CurrencyInput",
    ];

    /// <summary>The caption of each field, in field order.</summary>
    public static readonly IReadOnlyList<string> Captions =
    [
        "Wall height", "Wall thickness", "Door height", "Window height", "Price of a brick",
        "Price of a cement bag", "Price of sand", "Labour rate per hour", "Bricks laid per hour", "Currency sign",
    ];

    /// <summary>Whether the field holds a length, typed in the plan's length unit (or in feet and inches).</summary>
    public static bool IsLength(int field) => field is WallHeight or WallThickness or DoorHeight or WindowHeight;

    /// <summary>The unit the length fields are typed in: "m", "ft" or "in"; metres when lengths are hidden.</summary>
    public static string LengthUnit(int unit) => unit switch
    {
        2 => "ft",
        3 => "in",
        _ => "m",
    };

    /// <summary>The texts of the fields for the values, in the unit mode.</summary>
    public static string[] Show(EstimateValues values, int unit) =>
    [
        NumberText.General(FeetShown(values.WallHeightFeet, unit)),
        NumberText.General(FeetShown(values.WallThicknessFeet, unit)),
        NumberText.General(values.DoorHeightMetres * Factor(unit)),
        NumberText.General(values.WindowHeightMetres * Factor(unit)),
        NumberText.General(values.BrickPrice),
        NumberText.General(values.CementBagPrice),
        NumberText.General(VolumeUnits.PricePerUnit(values.SandPricePerCubicFoot, values.VolumeUnit)),
        NumberText.General(values.LabourPerHour),
        NumberText.General(values.BricksPerHour),
        values.Currency,
    ];

    /// <summary>
    /// The values the typed texts give, or the message that says what is wrong with the first bad
    /// one. Texts equal to the shown ones keep the current values.
    /// </summary>
    public static EstimateReading Read(IReadOnlyList<string> typed, IReadOnlyList<string> shown, EstimateValues current, int unit)
    {
        var reader = new FieldReader(typed, shown, field => IsLength(field) ? NumberExpression.UnitsPerFoot(unit) : null);
        EstimateValues values = current with
        {
            WallHeightFeet = reader.Size(WallHeight, current.WallHeightFeet, t => FeetTyped(t, unit)),
            WallThicknessFeet = reader.Size(WallThickness, current.WallThicknessFeet, t => FeetTyped(t, unit)),
            DoorHeightMetres = reader.Size(DoorHeight, current.DoorHeightMetres, t => t / Factor(unit)),
            WindowHeightMetres = reader.Size(WindowHeight, current.WindowHeightMetres, t => t / Factor(unit)),
            BrickPrice = reader.Amount(BrickPrice, current.BrickPrice),
            CementBagPrice = reader.Amount(CementBagPrice, current.CementBagPrice),
            SandPricePerCubicFoot = reader.Amount(SandPrice, current.SandPricePerCubicFoot,
                t => VolumeUnits.PricePerCubicFoot(t, current.VolumeUnit)),
            LabourPerHour = reader.Amount(LabourRate, current.LabourPerHour),
            BricksPerHour = reader.Size(BricksPerHour, current.BricksPerHour),
            Currency = reader.Sign(Currency, current.Currency),
        };
        return reader.Failure is { } failure
            ? new EstimateReading(null, failure.Field, failure.Rule, failure.Reason)
            : new EstimateReading(values, -1, "", "");
    }

    /// <summary>The field's caption and what it takes, as the settings window says it.</summary>
    public static string Message(Platform.Engine engine, int field, string rule) =>
        InterfaceTexts.Now(engine, Captions[field]) + ": " + InterfaceTexts.Now(engine, rule);

    private static float Factor(int unit) => UnitText.ShowsLengths(unit) ? UnitText.Factor(unit) : 1f;

    // Feet and inches convert without passing through metres, so 10 typed in feet is exactly 10 feet.
    private static float FeetShown(float feet, int unit) => unit switch
    {
        2 => feet,
        3 => feet * 12f,
        _ => feet / UnitText.FeetPerMetre,
    };

    private static float FeetTyped(float typed, int unit) => unit switch
    {
        2 => typed,
        3 => typed / 12f,
        _ => typed * UnitText.FeetPerMetre,
    };
}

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

    /// <summary>The caption of each field, in field order.</summary>
    public static readonly IReadOnlyList<string> Captions =
    [
        "Wall height", "Wall thickness", "Door height", "Window height", "Price of a brick",
        "Price of a cement bag", "Price of sand", "Labour rate per hour", "Bricks laid per hour", "Currency sign",
    ];

    public const string SizeRule = "type a number above 0 and up to 1000000.";
    public const string AmountRule = "type a number from 0 up to 1000000.";
    public const string CurrencyRule = "type at most 4 characters, with no spaces around them.";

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
        var reader = new Reader(typed, shown, unit);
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
            BricksPerHour = reader.Size(BricksPerHour, current.BricksPerHour, t => t),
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

    private sealed class Reader(IReadOnlyList<string> typed, IReadOnlyList<string> shown, int unit)
    {
        public (int Field, string Rule, string Reason)? Failure { get; private set; }

        public float Size(int field, float current, Func<float, float> convert) =>
            Number(field, current, SizeRule, v => v > 0f, convert);

        public float Amount(int field, float current, Func<float, float>? convert = null) =>
            Number(field, current, AmountRule, v => v >= 0f, convert ?? (v => v));

        public string Sign(int field, string current)
        {
            if (Unchanged(field))
                return current;
            string sign = typed[field];
            if (EstimateLimits.IsCurrency(sign))
                return sign;
            Fail(field, CurrencyRule, CurrencyRule);
            return current;
        }

        private float Number(int field, float current, string rule, Func<float, bool> allowed, Func<float, float> convert)
        {
            if (Unchanged(field))
                return current;
            NumberReading reading = NumberExpression.Read(typed[field], IsLength(field) ? NumberExpression.UnitsPerFoot(unit) : null);
            if (reading.Value is { } value && allowed(value) && value <= EstimateLimits.MaxTyped && allowed(convert(value)))
                return convert(value);
            Fail(field, rule, reading.Value is null ? reading.Problem : rule);
            return current;
        }

        private bool Unchanged(int field) => typed[field] == shown[field];

        private void Fail(int field, string rule, string reason) => Failure ??= (field, rule, reason);
    }
}

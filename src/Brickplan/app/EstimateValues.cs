using Brickplan.Quantities;

namespace Brickplan.App;

/// <summary>
/// What the estimate is worked out with: the wall's size, the prices, the labour rate and pace,
/// the currency sign, and the standard heights of door and window openings. The defaults are the
/// figures the app has always used, so an untouched install estimates exactly as before.
/// </summary>
public sealed record EstimateValues(
    float WallHeightFeet,
    float WallThicknessFeet,
    float BrickPrice,
    float CementBagPrice,
    float SandPricePerCubicFoot,
    float LabourPerHour,
    float BricksPerHour,
    string Currency,
    float DoorHeightMetres,
    float WindowHeightMetres)
{
    /// <summary>The unit sand is given and priced in: <see cref="VolumeUnits.CubicFeet"/> or <see cref="VolumeUnits.CubicMetres"/>.</summary>
    public int VolumeUnit { get; init; } = VolumeUnits.CubicFeet;

    /// <summary>The brick, mortar, wastage, plaster, lintels and further prices the bill of quantities rests on.</summary>
    public BillSettings Bill { get; init; } = BillSettings.Defaults;

    /// <summary>The height and thickness of every wall, in metres.</summary>
    public WallSize WallSizeMetres => new(WallHeightFeet / UnitText.FeetPerMetre, WallThicknessFeet / UnitText.FeetPerMetre);

    /// <summary>The prices of the basic materials and labour, as the bill takes them.</summary>
    public BillPrices Prices => new(BrickPrice, CementBagPrice, SandPricePerCubicFoot, LabourPerHour, BricksPerHour);

    public static readonly EstimateValues Defaults = new(
        WallHeightFeet: 10f,
        WallThicknessFeet: 0.75f,
        BrickPrice: 0.9f,
        CementBagPrice: 0f,
        SandPricePerCubicFoot: 0f,
        LabourPerHour: 25f,
        BricksPerHour: 250f,
        Currency: "$",
        DoorHeightMetres: 2.1f,
        WindowHeightMetres: 1.2f);

    /// <summary>The values every estimate uses now; process-wide, as the editor state is.</summary>
    public static EstimateValues Current { get; private set; } = Defaults;

    /// <summary>Makes the values the ones every estimate uses from now on.</summary>
    public static void Use(EstimateValues values)
    {
        Current = values;
        PlanRevision.Bump();
    }

    internal static void Reset() => Current = Defaults;
}

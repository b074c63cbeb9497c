/*
 * Loads, saves and clears the estimate values in a key-value store. Read checks each stored figure
 * by itself, so one unusable entry falls back to its default without losing the others. The plain
 * values are handled by name here, while the bill's fields and the choices are walked through
 * BillForm.Fields and EstimateChoices.All, which carry their own keys, getters and setters. Write
 * and Clear end with a single flush.
 */
using Brickplan.Platform.Services;
using Brickplan.Quantities;

namespace Brickplan.App;

/// <summary>
/// The estimate values in the preferences store, one key each, the bill's settings and the
/// choices among them. A key that is missing, or holds a value no estimate can use (a damaged
/// store), reads as the default.
/// </summary>
public static class EstimatePreferences
{
    public const string WallHeightKey = "EstimateWallHeightFeet";
    public const string WallThicknessKey = "EstimateWallThicknessFeet";
    public const string BrickPriceKey = "EstimateBrickPrice";
    public const string CementBagPriceKey = "EstimateCementBagPrice";
    public const string SandPriceKey = "EstimateSandPricePerCubicFoot";
    public const string LabourRateKey = "EstimateLabourPerHour";
    public const string BricksPerHourKey = "EstimateBricksPerHour";
    public const string CurrencyKey = "EstimateCurrency";
    public const string DoorHeightKey = "EstimateDoorHeightMetres";
    public const string WindowHeightKey = "EstimateWindowHeightMetres";

    /// <summary>
    /// Only the keys that no BillField or EstimateChoice carries. Clear deletes what is listed, so
    /// a new plain value needs its key here as well as in Read and Write.
    /// </summary>
    private static readonly string[] Keys =
    [
        WallHeightKey, WallThicknessKey, BrickPriceKey, CementBagPriceKey, SandPriceKey,
        LabourRateKey, BricksPerHourKey, CurrencyKey, DoorHeightKey, WindowHeightKey,
    ];

    public static EstimateValues Read(IPreferences store)
    {
        EstimateValues d = EstimateValues.Defaults;
        // The arguments are positional and nearly all floats, so two swapped lines would still
        // compile.
        EstimateValues values = new EstimateValues(
            Positive(store, WallHeightKey, d.WallHeightFeet),
            Positive(store, WallThicknessKey, d.WallThicknessFeet),
            NotNegative(store, BrickPriceKey, d.BrickPrice),
            NotNegative(store, CementBagPriceKey, d.CementBagPrice),
            NotNegative(store, SandPriceKey, d.SandPricePerCubicFoot),
            NotNegative(store, LabourRateKey, d.LabourPerHour),
            Positive(store, BricksPerHourKey, d.BricksPerHour),
            store.HasKey(CurrencyKey) && EstimateLimits.IsCurrency(store.GetString(CurrencyKey)) ? store.GetString(CurrencyKey) : d.Currency,
            Positive(store, DoorHeightKey, d.DoorHeightMetres),
            Positive(store, WindowHeightKey, d.WindowHeightMetres));
        BillSettings bill = values.Bill;
        foreach (BillField field in BillForm.Fields)
        {
            if (Stored(store, field.Key) is { } stored && field.Allows(stored))
                bill = field.Set(bill, stored);
        }
        // The bill goes back before the choices are read, because most choices rebuild
        // values.Bill; assigning it afterwards would overwrite them with the earlier copy.
        values = values with { Bill = bill };
        foreach (EstimateChoice choice in EstimateChoices.All)
        {
            // An index outside the options is skipped: with three plaster options 0 to 2 are
            // taken, and a stored 3 leaves the default.
            if (store.HasKey(choice.Key) && choice.Allows(store.GetInt(choice.Key)))
                values = choice.Set(values, store.GetInt(choice.Key));
        }
        return values;
    }

    /// <summary>
    /// Saves defaults too, so a later change of a default does not reach this store until Clear
    /// removes the keys.
    /// </summary>
    public static void Write(IPreferences store, EstimateValues values)
    {
        store.SetFloat(WallHeightKey, values.WallHeightFeet);
        store.SetFloat(WallThicknessKey, values.WallThicknessFeet);
        store.SetFloat(BrickPriceKey, values.BrickPrice);
        store.SetFloat(CementBagPriceKey, values.CementBagPrice);
        store.SetFloat(SandPriceKey, values.SandPricePerCubicFoot);
        store.SetFloat(LabourRateKey, values.LabourPerHour);
        store.SetFloat(BricksPerHourKey, values.BricksPerHour);
        store.SetString(CurrencyKey, values.Currency);
        store.SetFloat(DoorHeightKey, values.DoorHeightMetres);
        store.SetFloat(WindowHeightKey, values.WindowHeightMetres);
        foreach (BillField field in BillForm.Fields)
            store.SetFloat(field.Key, field.Get(values.Bill));
        foreach (EstimateChoice choice in EstimateChoices.All)
            store.SetInt(choice.Key, choice.Get(values));
        store.Flush();
    }

    /// <summary>Takes every key away, so the store reads as an untouched install's.</summary>
    public static void Clear(IPreferences store)
    {
        foreach (string key in Keys.Concat(BillForm.Fields.Select(f => f.Key)).Concat(EstimateChoices.All.Select(c => c.Key)))
            store.DeleteKey(key);
        store.Flush();
    }

    /// <summary>
    /// Zero counts as unusable here: a stored wall height of 0 gives the fallback, as do negative
    /// and non-finite figures.
    /// </summary>
    private static float Positive(IPreferences store, string key, float fallback) =>
        Stored(store, key) is { } value && EstimateLimits.IsSize(value) ? value : fallback;

    /// <summary>
    /// Zero is kept, so a price of 0 survives a reload, while -1 gives the fallback.
    /// </summary>
    private static float NotNegative(IPreferences store, string key, float fallback) =>
        Stored(store, key) is { } value && EstimateLimits.IsAmount(value) ? value : fallback;

    /// <summary>
    /// Null marks a missing key, which keeps it distinct from a stored 0.
    /// </summary>
    private static float? Stored(IPreferences store, string key) => store.HasKey(key) ? store.GetFloat(key) : null;
}

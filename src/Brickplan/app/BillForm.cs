using Brickplan.Quantities;

namespace Brickplan.App;

/// <summary>
/// The typed settings of the bill of quantities as the settings fields show them and read back
/// from them, in the order the window lists them. A field whose text is still the one shown
/// keeps its value exactly.
/// </summary>
public static class BillForm
{
    private const string MillimetresSign = "mm";
    private const double MillimetresPerFoot = 304.8;

    public static readonly BillField BrickLength = new("BrickLengthInput", "Brick length", MillimetresSign, BillFieldRule.Size, "EstimateBrickLengthMm",
        b => b.BrickLengthMm, (b, v) => b with { BrickLengthMm = v });

    public static readonly BillField BrickWidth = new("BrickWidthInput", "Brick width", MillimetresSign, BillFieldRule.Size, "EstimateBrickWidthMm",
        b => b.BrickWidthMm, (b, v) => b with { BrickWidthMm = v });

    public static readonly BillField BrickHeight = new("BrickHeightInput", "Brick height", MillimetresSign, BillFieldRule.Size, "EstimateBrickHeightMm",
        b => b.BrickHeightMm, (b, v) => b with { BrickHeightMm = v });

    public static readonly BillField Joint = new("JointInput", "Mortar joint", MillimetresSign, BillFieldRule.Amount, "EstimateJointMm",
        b => b.JointMm, (b, v) => b with { JointMm = v });

    public static readonly BillField DryVolumeFactor = new("DryVolumeFactorInput", "Dry volume factor", "×", BillFieldRule.Size, "EstimateDryVolumeFactor",
        b => b.DryVolumeFactor, (b, v) => b with { DryVolumeFactor = v });

    public static readonly BillField BrickWastage = new("BrickWastageInput", "Brick wastage", "%", BillFieldRule.Percent, "EstimateBrickWastagePercent",
        b => b.BrickWastagePercent, (b, v) => b with { BrickWastagePercent = v });

    public static readonly BillField MortarWastage = new("MortarWastageInput", "Mortar wastage", "%", BillFieldRule.Percent, "EstimateMortarWastagePercent",
        b => b.MortarWastagePercent, (b, v) => b with { MortarWastagePercent = v });

    public static readonly BillField PlasterThickness = new("PlasterThicknessInput", "Plaster thickness", MillimetresSign, BillFieldRule.Size, "EstimatePlasterThicknessMm",
        b => b.PlasterThicknessMm, (b, v) => b with { PlasterThicknessMm = v });

    public static readonly BillField LintelSteel = new("LintelSteelInput", "Steel in lintels", "kg / m³", BillFieldRule.Amount, "EstimateLintelSteelKgPerCubicMetre",
        b => b.LintelSteelKgPerCubicMetre, (b, v) => b with { LintelSteelKgPerCubicMetre = v });

    public static readonly BillField CrushPrice = new("CrushPriceInput", "Price of crush stone", "", BillFieldRule.Amount, "EstimateCrushPricePerCubicFoot",
        b => b.CrushPricePerCubicFoot, (b, v) => b with { CrushPricePerCubicFoot = v }, PerVolume: true);

    public static readonly BillField SteelPrice = new("SteelPriceInput", "Price of steel", "/ kg", BillFieldRule.Amount, "EstimateSteelPricePerKg",
        b => b.SteelPricePerKg, (b, v) => b with { SteelPricePerKg = v });

    public static readonly BillField Overhead = new("OverheadInput", "Overhead and profit", "%", BillFieldRule.Percent, "EstimateOverheadPercent",
        b => b.OverheadPercent, (b, v) => b with { OverheadPercent = v });

    public static readonly IReadOnlyList<BillField> Fields =
    [
        BrickLength, BrickWidth, BrickHeight, Joint, DryVolumeFactor, BrickWastage, MortarWastage,
        PlasterThickness, LintelSteel, CrushPrice, SteelPrice, Overhead,
    ];

    /// <summary>The texts of the fields for the values; a standard brick shows its own size in the custom size's fields.</summary>
    public static string[] Show(EstimateValues values)
    {
        BillSettings bill = values.Bill;
        if (bill.BrickSize is not (BrickSizes.AsCountedToday or BrickSizes.Custom) && BrickSizes.Of(bill) is { } brick)
            bill = bill with { BrickLengthMm = brick.LengthMm, BrickWidthMm = brick.WidthMm, BrickHeightMm = brick.HeightMm };
        return Fields.Select(f => NumberText.General(f.Shown(bill, values.VolumeUnit))).ToArray();
    }

    /// <summary>A brick's size and the thicknesses are lengths in millimetres, so they take feet and inches too ("9 in").</summary>
    public static double? UnitsPerFoot(BillField field) => field.Unit == MillimetresSign ? MillimetresPerFoot : null;

    /// <summary>Whether a field takes typing with these settings: a brick's size only for a custom brick, a mix only where it is used.</summary>
    public static bool Open(BillField field, BillSettings bill)
    {
        if (field == BrickLength || field == BrickWidth || field == BrickHeight)
            return bill.BrickSize == BrickSizes.Custom;
        if (field == Joint || field == DryVolumeFactor)
            return bill.BrickSize != BrickSizes.AsCountedToday;
        if (field == PlasterThickness)
            return bill.PlasterFaces > 0;
        if (field == LintelSteel)
            return bill.LintelsOn;
        return true;
    }

    /// <summary>The bill settings the typed texts give, and the reader that knows the first bad field if any.</summary>
    public static BillSettings Read(IReadOnlyList<string> typed, IReadOnlyList<string> shown, EstimateValues current, out FieldReader reader)
    {
        reader = new FieldReader(typed, shown, f => UnitsPerFoot(Fields[f]));
        BillSettings settings = current.Bill;
        for (int i = 0; i < Fields.Count; i++)
        {
            BillField field = Fields[i];
            float now = field.Get(current.Bill);
            float value = field.Rule switch
            {
                BillFieldRule.Size => reader.Size(i, now, t => field.Kept(t, current.VolumeUnit)),
                BillFieldRule.Amount => reader.Amount(i, now, t => field.Kept(t, current.VolumeUnit)),
                _ => reader.Percent(i, now),
            };
            settings = field.Set(settings, value);
        }
        return settings;
    }
}

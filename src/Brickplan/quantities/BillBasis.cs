/*
 * Turns estimate values into the ordered list of captioned entries behind a bill, leaving out
 * settings that the chosen options put out of play. The list is built in one pass, so the order of
 * the add calls is the order of the result. Length reads text the estimate form has already
 * converted, Field asks a BillField for its figure, and Choice turns a stored index into an
 * option's text.
 */
using Brickplan.App;

namespace Brickplan.Quantities;

/// <summary>
/// The settings a bill rests on, in the order the settings window lists them: the wall and its
/// openings (lengths in the unit of the plan's labels), the brick and its mortar, wastage,
/// plaster, lintels, the prices and overhead, and the units.
/// </summary>
public static class BillBasis
{
    public static IReadOnlyList<BasisEntry> Of(EstimateValues values, int unitMode)
    {
        string[] shown = EstimateForm.Show(values, unitMode);
        string length = EstimateForm.LengthUnit(unitMode);
        BillSettings bill = values.Bill;
        string volume = VolumeUnits.Symbol(values.VolumeUnit);
        var entries = new List<BasisEntry>
        {
            Length(EstimateForm.WallHeight, shown, length),
            Length(EstimateForm.WallThickness, shown, length),
            Length(EstimateForm.DoorHeight, shown, length),
            Length(EstimateForm.WindowHeight, shown, length),
            Choice(EstimateChoices.BrickSize, values),
        };
        if (bill.BrickSize == BrickSizes.Custom)
            entries.AddRange([Field(BillForm.BrickLength, values), Field(BillForm.BrickWidth, values), Field(BillForm.BrickHeight, values)]);
        // Separate from the custom test above: a size that is neither Custom nor AsCountedToday
        // adds these three mortar entries without brick dimensions.
        if (bill.BrickSize != BrickSizes.AsCountedToday)
            entries.AddRange([Choice(EstimateChoices.MortarRatio, values), Field(BillForm.Joint, values), Field(BillForm.DryVolumeFactor, values)]);
        entries.AddRange([Field(BillForm.BrickWastage, values), Field(BillForm.MortarWastage, values), Choice(EstimateChoices.PlasterFaces, values)]);
        if (bill.PlasterFaces > 0)
            entries.AddRange([Choice(EstimateChoices.PlasterRatio, values), Field(BillForm.PlasterThickness, values)]);
        entries.Add(Choice(EstimateChoices.Lintels, values));
        if (bill.LintelsOn)
            entries.Add(Field(BillForm.LintelSteel, values));
        // Sand and crush prices are held per cubic foot, so both are converted to the chosen
        // volume unit and carry it as "/ " plus its symbol.
        entries.AddRange(
        [
            BasisEntry.Price(EstimateForm.Captions[EstimateForm.BrickPrice], values.BrickPrice),
            BasisEntry.Price(EstimateForm.Captions[EstimateForm.CementBagPrice], values.CementBagPrice),
            BasisEntry.Price(EstimateForm.Captions[EstimateForm.SandPrice], VolumeUnits.PricePerUnit(values.SandPricePerCubicFoot, values.VolumeUnit), "/ " + volume),
            BasisEntry.Price(BillForm.CrushPrice.Caption, VolumeUnits.PricePerUnit(bill.CrushPricePerCubicFoot, values.VolumeUnit), "/ " + volume),
            BasisEntry.Price(BillForm.SteelPrice.Caption, bill.SteelPricePerKg, BillForm.SteelPrice.Unit),
            BasisEntry.Price(EstimateForm.Captions[EstimateForm.LabourRate], values.LabourPerHour),
            BasisEntry.Figure(EstimateForm.Captions[EstimateForm.BricksPerHour], values.BricksPerHour),
            Field(BillForm.Overhead, values),
            Choice(EstimateChoices.VolumeUnit, values),
            Choice(EstimateChoices.MarlaSize, values),
        ]);
        return entries;
    }

    /// <summary>
    /// The field number indexes both the captions and the shown texts, so the two arrays must keep
    /// one order. Parsing is invariant: "2.5" reads as 2.5 under any culture, and text that is no
    /// number throws.
    /// </summary>
    private static BasisEntry Length(int field, string[] shown, string unit) =>
        BasisEntry.Figure(EstimateForm.Captions[field], float.Parse(shown[field], System.Globalization.CultureInfo.InvariantCulture), unit);

    private static BasisEntry Field(BillField field, EstimateValues values) =>
        BasisEntry.Figure(field.Caption, field.Shown(values.Bill, values.VolumeUnit), field.Unit);

    /// <summary>
    /// The setting's value is used as an index into Options, so it must lie within that list.
    /// </summary>
    private static BasisEntry Choice(EstimateChoice choice, EstimateValues values) =>
        BasisEntry.Choice(choice.Caption, choice.Options[choice.Get(values)]);
}

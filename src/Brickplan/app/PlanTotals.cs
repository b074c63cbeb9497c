using Brickplan.Platform.Scene;
using Brickplan.Quantities;

namespace Brickplan.App;

/// <summary>
/// The whole plan's totals as the card shows them, taken from its bill of quantities: the bricks
/// of the walls and rooms, those the doors and windows and the lintels over them leave out, the
/// bricks laid and wasted, the cement (in whole bags, as bought) and sand of every line, what each
/// costs and the bill's total, and the hours of laying. Every cost is the price of a figure shown.
/// </summary>
public sealed record PlanTotals(
    float Bricks,
    int Openings,
    float OpeningBricks,
    float LintelBricks,
    float NetBricks,
    float BricksWasted,
    float CementBags,
    float CementBagsNeeded,
    float CementCubicFeet,
    float SandCubicFeet,
    float BrickCost,
    float LabourCost,
    float CementCost,
    float SandCost,
    float TotalCost,
    float WorkingHours)
{
    public static readonly PlanTotals None = new(0f, 0, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f);

    /// <summary>The cement needed before it is rounded up to whole bags, weighed at 50 kg a bag.</summary>
    public float CementKg => CementBagsNeeded * CementBag.Kg;

    public float SandCubicMetres => VolumeUnits.FromCubicFeet(SandCubicFeet, VolumeUnits.CubicMetres);

    /// <summary>The sand in the volume unit chosen.</summary>
    public float Sand => VolumeUnits.FromCubicFeet(SandCubicFeet, EstimateValues.Current.VolumeUnit);

    public float WorkingDays => WorkingHours / Reports.BrickCosts.HoursPerWorkingDay;

    /// <summary>The totals of the plan as it is, leaving out the objects that are on their way out.</summary>
    public static PlanTotals Of(SceneObject planRoot, Func<SceneObject, bool> leaving) => From(PlanBill.Of(planRoot, leaving));

    public static PlanTotals From(BillOfQuantities bill)
    {
        float laid = bill.LaidBricks;
        return new PlanTotals(
            bill.GrossBricks,
            bill.Openings,
            bill.OpeningBricks,
            bill.Pieces.Sum(p => p.LintelBricks),
            laid,
            bill.Quantity(BillMaterial.Bricks) - laid,
            bill.Quantity(BillMaterial.Cement),
            bill.Needed(BillMaterial.Cement),
            bill.CementCubicFeet,
            VolumeUnits.ToCubicFeet(bill.Quantity(BillMaterial.Sand), bill.VolumeUnit),
            bill.Amount(BillMaterial.Bricks),
            bill.Amount(BillMaterial.Labour),
            bill.Amount(BillMaterial.Cement),
            bill.Amount(BillMaterial.Sand),
            bill.Total,
            bill.Quantity(BillMaterial.Labour));
    }
}

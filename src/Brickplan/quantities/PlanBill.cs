using System.Runtime.CompilerServices;
using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Quantities;

/// <summary>
/// The bill of quantities of the plan as it is now, at the estimate values in use. The totals
/// card, the bill window, the report and the dump all ask for it; for a plan in a running scene
/// it is kept as the plan changes (<see cref="KeptBill"/>), so asking again costs only what
/// changed since. Asked with another test of what is leaving, or outside a running scene, it is
/// worked out from the whole plan.
/// </summary>
public static class PlanBill
{
    private static readonly ConditionalWeakTable<SceneObject, KeptBill> Kept = new();

    public static BillOfQuantities Of(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        if (planRoot.Engine is { } engine && !planRoot.IsDestroyed && leaving.Equals(new Func<SceneObject, bool>(engine.IsBeingDestroyed)))
            return Kept.GetValue(planRoot, root => new KeptBill(root, leaving)).Bill();
        return Whole(planRoot, leaving);
    }

    /// <summary>The bill worked out afresh from every object of the plan.</summary>
    public static BillOfQuantities Whole(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        EstimateValues values = EstimateValues.Current;
        PlanBrickwork brickwork = PlanPieces.Of(planRoot, leaving);
        return BillBuilder.Build(brickwork.Pieces, brickwork.RoomsSquareMetres, values.WallSizeMetres, values.Bill, values.Prices, values.VolumeUnit);
    }
}

using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Quantities;

/// <summary>
/// The bill of quantities of the plan as it is now, at the estimate values in use. The totals
/// card and the bill window both ask for it in a frame the plan changed; it is worked out once
/// for a plan as it stands in a frame (its revision, its objects, the unit mode and the values).
/// </summary>
public static class PlanBill
{
    private static Answer? _last;

    public static BillOfQuantities Of(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        var asked = Asked.Of(planRoot);
        if (asked is { } key && _last is { } last && last.Key == key && last.Root.TryGetTarget(out SceneObject? root) && root == planRoot)
            return last.Bill;
        EstimateValues values = EstimateValues.Current;
        PlanBrickwork brickwork = PlanPieces.Of(planRoot, leaving);
        BillOfQuantities bill = BillBuilder.Build(brickwork.Pieces, brickwork.RoomsSquareMetres, values.WallSizeMetres, values.Bill, values.Prices, values.VolumeUnit);
        _last = asked is { } known ? new Answer(new WeakReference<SceneObject>(planRoot), known, bill) : null;
        return bill;
    }

    /// <summary>What a bill was worked out from; none while objects are on their way out or outside a running scene.</summary>
    private readonly record struct Asked(long Frame, int Revision, int Children, int Unit, EstimateValues Values)
    {
        public static Asked? Of(SceneObject planRoot) =>
            planRoot.Engine is { DestroyPending: false } engine
                ? new Asked(engine.FrameCount, PlanRevision.Value, planRoot.ChildrenVersion, ApplicationManager.unitMeasurement, EstimateValues.Current)
                : null;
    }

    private sealed record Answer(WeakReference<SceneObject> Root, Asked Key, BillOfQuantities Bill);
}

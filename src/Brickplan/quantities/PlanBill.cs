using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Quantities;

/// <summary>The bill of quantities of the plan as it is now, at the estimate values in use.</summary>
public static class PlanBill
{
    public static BillOfQuantities Of(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        EstimateValues values = EstimateValues.Current;
        PlanBrickwork brickwork = PlanPieces.Of(planRoot, leaving);
        return BillBuilder.Build(brickwork.Pieces, brickwork.RoomsSquareMetres, values.WallSizeMetres, values.Bill, values.Prices, values.VolumeUnit);
    }
}

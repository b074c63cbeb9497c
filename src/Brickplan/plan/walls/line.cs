using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Walls;

/// <summary>The wall behaviour on a wall's stroke; it carries the wall's brick estimate.</summary>
public sealed class line : Behaviour
{
    /// <summary>Drawing progress for the lesson: 0 once a drawing press is taken, 1 when it ends, -1 idle.</summary>
    public static int runtimehelpeper = -1;

    public float lengthforBricks;
    public float TotalBricksUseForThisWall;
    public float TotalCementUseForThisWallcubicfeet;
    public float TotalCementUseForThisRoom_Kg;
    public float TotalCementUseBag;
    public float TotalSandCubicFeet;

    protected override void Start()
    {
        var parts = new WallParts(Owner.Parent!);
        SetEstimate(Vector3.Distance(parts.StartHandle.Transform.Position, parts.EndHandle.Transform.Position));
    }

    /// <summary>Recomputes the six estimate fields for a wall length in plan units.</summary>
    public void SetEstimate(float planUnits)
    {
        WallEstimate estimate = WallEstimate.ForLength(planUnits);
        lengthforBricks = estimate.lengthforBricks;
        TotalBricksUseForThisWall = estimate.TotalBricksUseForThisWall;
        TotalCementUseForThisWallcubicfeet = estimate.TotalCementUseForThisWallcubicfeet;
        TotalCementUseForThisRoom_Kg = estimate.TotalCementUseForThisRoom_Kg;
        TotalCementUseBag = estimate.TotalCementUseBag;
        TotalSandCubicFeet = estimate.TotalSandCubicFeet;
    }

    public WallEstimate Estimate => new(lengthforBricks, TotalBricksUseForThisWall,
        TotalCementUseForThisWallcubicfeet, TotalCementUseForThisRoom_Kg, TotalCementUseBag, TotalSandCubicFeet);
}

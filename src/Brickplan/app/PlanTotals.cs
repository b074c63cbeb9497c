using Brickplan.Plan.Masonry;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Quantities;
using Brickplan.Reports;

namespace Brickplan.App;

/// <summary>
/// The whole plan's materials, costs and time: the sums of the figures every drawn wall and every
/// room carries (the ones the report's sections print), less the masonry of room sides lying on
/// walls, which both count; the bricks the doors and windows in walls leave out, and the costs of
/// what is shown at the current estimate values: the net bricks, laid and bought, and cement in
/// whole bags.
/// </summary>
public sealed record PlanTotals(
    float Bricks,
    float CementCubicFeet,
    float CementKg,
    float CementBags,
    float SandCubicFeet,
    int Openings,
    float OpeningBricks)
{
    public static readonly PlanTotals None = new(0f, 0f, 0f, 0f, 0f, 0, 0f);

    public float NetBricks => MathF.Max(0f, Bricks - OpeningBricks);

    /// <summary>The cement bought: whole bags, rounded up.</summary>
    public float WholeCementBags => CementBag.Whole(CementBags);

    public float SandCubicMetres => VolumeUnits.FromCubicFeet(SandCubicFeet, VolumeUnits.CubicMetres);

    /// <summary>The sand in the volume unit chosen.</summary>
    public float Sand => VolumeUnits.FromCubicFeet(SandCubicFeet, VolumeUnits.Current);

    public float BrickCost => BrickCosts.BrickCost(NetBricks);

    public float LabourCost => BrickCosts.LabourCost(NetBricks);

    public float CementCost => BrickCosts.CementCost(WholeCementBags);

    public float SandCost => BrickCosts.SandCost(SandCubicFeet);

    public float TotalCost => BrickCost + LabourCost + CementCost + SandCost;

    public float WorkingHours => BrickCosts.WorkingHours(NetBricks);

    public float WorkingDays => WorkingHours / BrickCosts.HoursPerWorkingDay;

    /// <summary>The totals of the plan as it is, leaving out the objects that are on their way out.</summary>
    public static PlanTotals Of(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        float bricks = 0f, cement = 0f, kg = 0f, bags = 0f, sand = 0f;
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (leaving(planObject))
                continue;
            if (planObject.Tag == ApplicationManager.WallTag && planObject.ChildCount > 0)
            {
                var wall = new WallParts(planObject);
                // The report lists a wall once it has its length label, and so do the totals.
                if (wall.Label is null)
                    continue;
                line figures = wall.Line;
                bricks += figures.TotalBricksUseForThisWall;
                cement += figures.TotalCementUseForThisWallcubicfeet;
                kg += figures.TotalCementUseForThisRoom_Kg;
                bags += figures.TotalCementUseBag;
                sand += figures.TotalSandCubicFeet;
            }
            else if (planObject.Tag == ApplicationManager.RoomTag && planObject.GetComponent<RoomShapesController>() is { } room)
            {
                bricks += room.totolBrickforroom;
                cement += room.TotalCementUseForThisRoomcubicfeet;
                kg += room.TotalCementUseForThisRoom_Kg;
                bags += room.TotalCementUseBag;
                sand += room.TotalSandCubicFeet;
            }
        }
        // A room side drawn on a wall is the same masonry as the wall: counted once here, though
        // the wall's and the room's own figures each keep it.
        WallEstimate shared = MasonryOverlaps.Of(planRoot, leaving).LeftOut;
        bricks -= shared.TotalBricksUseForThisWall;
        cement -= shared.TotalCementUseForThisWallcubicfeet;
        kg -= shared.TotalCementUseForThisRoom_Kg;
        bags -= shared.TotalCementUseBag;
        sand -= shared.TotalSandCubicFeet;
        var openings = WallOpenings.Find(planRoot, leaving).Where(o => o.InWall is not null).Select(o => o.InWall!).ToList();
        return new PlanTotals(bricks, cement, kg, bags, sand, openings.Count, openings.Sum(o => o.Bricks));
    }
}

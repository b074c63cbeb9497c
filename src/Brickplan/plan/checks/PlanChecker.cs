using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Checks;

/// <summary>
/// Looks the plan over for what makes an estimate wrong: wall ends that almost meet, walls drawn
/// on one another, walls of no length, room outlines that cross themselves, room sides drawn on
/// walls, and doors and windows in no wall. Findings come by kind in that order, each kind in plan order.
/// </summary>
public static class PlanChecker
{
    public static IReadOnlyList<PlanProblem> Find(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        var walls = new List<CheckedWall>();
        var rooms = new List<SceneObject>();
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (leaving(planObject) || !planObject.ActiveSelf)
                continue;
            if (planObject.Tag == ApplicationManager.WallTag && CheckedWall.Of(planObject) is { } wall)
                walls.Add(wall);
            else if (planObject.Tag == ApplicationManager.RoomTag)
                rooms.Add(planObject);
        }
        // A wall of no length has its own finding; it is no gap or overlap besides.
        var drawn = walls.Where(w => w.Length > WallChecks.SamePoint).ToList();
        var problems = new List<PlanProblem>();
        problems.AddRange(WallChecks.Gaps(drawn));
        problems.AddRange(WallChecks.Overlaps(drawn));
        problems.AddRange(WallChecks.ZeroLength(walls));
        problems.AddRange(RoomChecks.SelfCrossing(rooms));
        problems.AddRange(RoomChecks.OnWalls(drawn, rooms));
        problems.AddRange(WallOpenings.Find(planRoot, leaving).Where(o => o.InWall is null)
            .Select(o => new PlanProblem(PlanProblem.LooseOpening, [o.Opening], 0f, null, null, null)));
        return problems;
    }
}

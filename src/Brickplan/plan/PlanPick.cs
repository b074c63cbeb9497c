using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan;

/// <summary>
/// What a select press on the plan takes. A wall or pencil line wins over a room outline it lies
/// under, whatever was created last; a press that hits nothing takes the room whose inside holds
/// it, the room drawn last where rooms overlap.
/// </summary>
public static class PlanPick
{
    public static HitArea? HitAt(Engine engine, Vector2 point)
    {
        List<HitArea> hits = engine.Hits.OverlapAll(point).ToList();
        HitArea? best = HitQuery.Best(hits);
        if (best?.Owner.GetComponent<RoomWallDetecter>() is null)
            return best;
        return HitQuery.Best(hits.Where(h => h.Owner.GetComponent<LineDeteter>() is { Enabled: true })) ?? best;
    }

    /// <summary>
    /// The room a press inside its fill takes when it hits nothing else, in select mode only: a
    /// room's outline detector stays on after select mode, and a press inside a room in Draw mode
    /// starts a wall.
    /// </summary>
    public static SceneObject? RoomInside(Engine engine, SceneObject planRoot, Vector2 point)
    {
        if (!ApplicationManager.IsToolActive(EditorTool.Select) || HitAt(engine, point) is not null)
            return null;
        SceneObject? inside = null;
        foreach (SceneObject planObject in planRoot.Children)
        {
            if (planObject.Tag != ApplicationManager.RoomTag || !planObject.ActiveInHierarchy)
                continue;
            var room = new RoomParts(planObject);
            if (room.OutlineObject.GetComponent<RoomWallDetecter>() is { Enabled: true } && HitPolygon.Encloses(room.OutlineOnPlan(), point))
                inside = planObject;
        }
        return inside;
    }

    /// <summary>
    /// The plan object a select press at the point takes, of any kind: the one whose hit area the
    /// press is on, else the room whose inside holds it; null on empty plan. Lines still waiting
    /// for their drawing are no objects yet.
    /// </summary>
    public static SceneObject? ObjectAt(Engine engine, SceneObject planRoot, Vector2 point)
    {
        if (HitAt(engine, point) is { } hit)
        {
            SceneObject? planObject = hit.Owner;
            while (planObject is not null && planObject.Parent != planRoot)
                planObject = planObject.Parent;
            return planObject is not null && !LineState.IsUndrawn(planObject) ? planObject : null;
        }
        return RoomInside(engine, planRoot, point);
    }
}

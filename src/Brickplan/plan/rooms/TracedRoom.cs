using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// A room made from the walls around a point: the smallest closed loop of drawn walls that holds
/// it gives the corners, put in the order the area rule for their number expects.
/// </summary>
public static class TracedRoom
{
    public const string NoLoop = "There is no closed loop of walls around that point.";
    public const string AlreadyThere = "A room already lies on these walls.";
    public const string TooManyCorners = "These walls make a room of too many corners.";

    /// <summary>Half the side of the box round the point whose walls are looked at first: a few rooms' worth.</summary>
    public const float FirstReach = 8f;

    /// <summary>How far inside the box looked in a loop must lie to be the loop of every wall.</summary>
    private const float InsideMargin = 4f * WallLoops.Tolerance;

    /// <summary>The corners of the room the walls around the point make, or, in English, why there is none.</summary>
    public static (List<Vector2>? Corners, string Problem) At(SceneObject planRoot, Vector2 point)
    {
        if (LoopAround(planRoot, point) is not { } loop)
            return (null, NoLoop);
        if (!SceneSetup.RoomTemplates.TracedCornersAllowed(loop.Count))
            return (null, TooManyCorners);
        if (planRoot.Children.Any(o => o.Tag == ApplicationManager.RoomTag && SameOutline(new RoomParts(o).OutlineOnPlan(), loop)))
            return (null, AlreadyThere);
        return (RoomCornerOrder.ForArea(loop), "");
    }

    /// <summary>
    /// The smallest loop of walls round the point, looked for among the walls that reach into a box
    /// round it first: a loop lying inside that box is the loop of every wall, as a wall that does
    /// not reach into the box cannot cut it. Else the box grows, until it holds the whole plan.
    /// </summary>
    private static List<Vector2>? LoopAround(SceneObject planRoot, Vector2 point)
    {
        List<(Vector2 Start, Vector2 End)> every = Walls(planRoot.Children);
        if (every.Count == 0)
            return null;
        PlanBounds plan = PlanBounds.Of(every.SelectMany(w => new[] { w.Start, w.End }).ToArray());
        for (float reach = FirstReach; ; reach *= 2f)
        {
            PlanBounds box = PlanBounds.Around(point, new Vector2(reach));
            if (Holds(box, plan, 0f))
                return WallLoops.Around(every, point);
            List<Vector2>? loop = WallLoops.Around(Walls(PlanNeighbours.Near(planRoot, box)), point);
            if (loop is not null && Holds(box, PlanBounds.Of(loop.ToArray()), InsideMargin))
                return loop;
        }
    }

    private static List<(Vector2 Start, Vector2 End)> Walls(IEnumerable<SceneObject> objects) =>
        objects.Where(o => o.Tag == ApplicationManager.WallTag && o.ActiveSelf && !LineState.IsUndrawn(o))
            .Select(o => new WallParts(o))
            .Select(w => (Flat(w.StartHandle.Transform.Position), Flat(w.EndHandle.Transform.Position)))
            .ToList();

    /// <summary>Whether the box holds the other with the margin to spare on every side.</summary>
    private static bool Holds(PlanBounds box, PlanBounds other, float margin) =>
        other.Min.X >= box.Min.X + margin && other.Min.Y >= box.Min.Y + margin && other.Max.X <= box.Max.X - margin && other.Max.Y <= box.Max.Y - margin;

    /// <summary>Whether the outlines have the same corners, wherever each starts and whichever way it runs.</summary>
    private static bool SameOutline(IReadOnlyList<Vector2> outline, IReadOnlyList<Vector2> loop) =>
        outline.Count == loop.Count && loop.All(c => outline.Any(o => Vector2.Distance(o, c) <= WallLoops.Tolerance * 2f));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

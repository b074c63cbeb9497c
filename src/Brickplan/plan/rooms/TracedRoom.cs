using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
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

    /// <summary>The corners of the room the walls around the point make, or, in English, why there is none.</summary>
    public static (List<Vector2>? Corners, string Problem) At(SceneObject planRoot, Vector2 point)
    {
        List<(Vector2, Vector2)> walls = planRoot.Children
            .Where(o => o.Tag == ApplicationManager.WallTag && o.ActiveSelf && !LineState.IsUndrawn(o))
            .Select(o => new WallParts(o))
            .Select(w => (Flat(w.StartHandle.Transform.Position), Flat(w.EndHandle.Transform.Position)))
            .ToList();
        if (WallLoops.Around(walls, point) is not { } loop)
            return (null, NoLoop);
        if (!SceneSetup.RoomTemplates.TracedCornersAllowed(loop.Count))
            return (null, TooManyCorners);
        if (planRoot.Children.Any(o => o.Tag == ApplicationManager.RoomTag && SameOutline(new RoomParts(o).OutlineOnPlan(), loop)))
            return (null, AlreadyThere);
        return (RoomCornerOrder.ForArea(loop), "");
    }

    /// <summary>Whether the outlines have the same corners, wherever each starts and whichever way it runs.</summary>
    private static bool SameOutline(IReadOnlyList<Vector2> outline, IReadOnlyList<Vector2> loop) =>
        outline.Count == loop.Count && loop.All(c => outline.Any(o => Vector2.Distance(o, c) <= WallLoops.Tolerance * 2f));

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

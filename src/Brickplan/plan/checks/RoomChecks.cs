using System.Numerics;
using Brickplan.Plan.Masonry;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Checks;

/// <summary>
/// The room checks: an outline two of whose sides that do not share a corner cross, and a room
/// side lying on a wall (the same masonry counted by both).
/// </summary>
public static class RoomChecks
{
    public static IEnumerable<PlanProblem> SelfCrossing(IEnumerable<SceneObject> rooms) =>
        rooms.Where(r => Crosses(Outline(r))).Select(r => new PlanProblem(PlanProblem.SelfCrossing, [r], 0f, null, null, null));

    /// <summary>
    /// One finding per room and wall that share a run, naming the room and then the wall; where the
    /// wall lies wholly on the room's side, the fix takes the wall away and the room keeps the masonry.
    /// </summary>
    public static IEnumerable<PlanProblem> OnWalls(IReadOnlyList<CheckedWall> walls, IEnumerable<SceneObject> rooms)
    {
        var masonryWalls = walls.Select(w => new MasonryWall(w.Root, w.Point(true), w.Point(false))).ToList();
        var masonryRooms = rooms.Select(MasonryRoom.Of).OfType<MasonryRoom>().ToList();
        return MasonryOverlaps.Find(masonryWalls, masonryRooms).Runs
            .GroupBy(r => (r.Room, r.Wall))
            .Select(pair => new PlanProblem(PlanProblem.RoomOnWall, [pair.Key.Room, pair.Key.Wall], 0f, null, null,
                pair.Any(r => r.WallWhollyOnSide) ? pair.Key.Wall : null));
    }

    /// <summary>The room's corners on the plan, in outline order.</summary>
    public static List<Vector2> Outline(SceneObject room)
    {
        if (room.ChildCount == 0 || room.GetChild(0).GetComponent<Stroke>() is null)
            return [];
        return new RoomParts(room).OutlineOnPlan();
    }

    public static bool Crosses(IReadOnlyList<Vector2> corners)
    {
        int n = corners.Count;
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1)
                    continue;
                if (Cross(corners[i], corners[(i + 1) % n], corners[j], corners[(j + 1) % n]))
                    return true;
            }
        }
        return false;
    }

    /// <summary>Whether two sides cross at a point inside both, not where one only touches the other.</summary>
    private static bool Cross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float abc = Turn(a, b, c), abd = Turn(a, b, d), cda = Turn(c, d, a), cdb = Turn(c, d, b);
        return abc * abd < 0f && cda * cdb < 0f;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}

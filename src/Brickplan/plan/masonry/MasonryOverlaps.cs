using System.Numerics;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Masonry;

/// <summary>
/// Finds the room sides that lie on walls: on the wall's line within <see cref="OnLine"/>, their
/// runs overlapping by more than <see cref="LeastOverlap"/>. Such a side and its wall are one piece
/// of masonry, which the plan's totals count once.
/// </summary>
public static class MasonryOverlaps
{
    public const float OnLine = 0.01f;
    public const float LeastOverlap = 0.01f;

    /// <summary>Shorter than this a wall or side has no run to share.</summary>
    private const float NoLength = 0.001f;

    /// <summary>The shared masonry of the plan as it is, leaving out the objects on their way out, as the totals do.</summary>
    public static SharedMasonry Of(SceneObject planRoot, Func<SceneObject, bool> leaving)
    {
        var rooms = planRoot.Children.Where(o => !leaving(o)).Select(MasonryRoom.Of).OfType<MasonryRoom>().ToList();
        // The totals ask in every frame a drag changes the plan: a plan of walls alone is answered at once.
        if (rooms.Count == 0)
            return SharedMasonry.None;
        var walls = planRoot.Children.Where(o => !leaving(o)).Select(MasonryWall.Of).OfType<MasonryWall>().ToList();
        return Find(walls, rooms);
    }

    /// <summary>The runs in room order, then side order, then wall order, and the length they count twice.</summary>
    public static SharedMasonry Find(IReadOnlyList<MasonryWall> walls, IReadOnlyList<MasonryRoom> rooms)
    {
        var sides = new List<(MasonryRoom Room, int Side)>();
        foreach (MasonryRoom room in rooms)
        {
            for (int i = 0; i < room.Corners.Count; i++)
                sides.Add((room, i));
        }
        if (walls.Count == 0 || sides.Count == 0)
            return SharedMasonry.None;
        var found = new List<(int Side, int Wall, SharedRun Run)>();
        List<(int Wall, int Side)> near = WallSideGrid.Pairs(walls.Select(w => (w.Start, w.End)).ToList(), sides.Select(s => s.Room.Side(s.Side)).ToList(), OnLine);
        foreach ((int wall, int side) in near)
        {
            if (Run(walls[wall], sides[side].Room, sides[side].Side) is { } run)
                found.Add((side, wall, run));
        }
        found.Sort((a, b) => a.Side != b.Side ? a.Side.CompareTo(b.Side) : a.Wall.CompareTo(b.Wall));
        float leftOut = found.GroupBy(f => f.Side).Sum(side => Covered(sides[side.Key].Room.Side(sides[side.Key].Side).From, side.Select(f => f.Run)));
        return new SharedMasonry(found.Select(f => f.Run).ToList(), leftOut);
    }

    /// <summary>Where the wall and the side overlap along one line, measured along the longer of the two.</summary>
    internal static SharedRun? Run(MasonryWall wall, MasonryRoom room, int side)
    {
        (Vector2 sideFrom, Vector2 sideTo) = room.Side(side);
        float sideLength = Vector2.Distance(sideFrom, sideTo);
        if (wall.Length <= NoLength || sideLength <= NoLength)
            return null;
        // Judged along the longer one, so a short piece at a slight slant counts by where it lies.
        bool alongWall = wall.Length >= sideLength;
        (Vector2 from, Vector2 to) = alongWall ? (wall.Start, wall.End) : (sideFrom, sideTo);
        (Vector2 otherFrom, Vector2 otherTo) = alongWall ? (sideFrom, sideTo) : (wall.Start, wall.End);
        float length = Vector2.Distance(from, to);
        Vector2 direction = (to - from) / length;
        if (OffLine(otherFrom, from, direction) > OnLine || OffLine(otherTo, from, direction) > OnLine)
            return null;
        float a = Vector2.Dot(otherFrom - from, direction), b = Vector2.Dot(otherTo - from, direction);
        float low = MathF.Max(MathF.Min(a, b), 0f), high = MathF.Min(MathF.Max(a, b), length);
        if (high - low <= LeastOverlap)
            return null;
        Vector2 sideDirection = (sideTo - sideFrom) / sideLength;
        float p = OnSide(from + direction * low, sideFrom, sideDirection, sideLength);
        float q = OnSide(from + direction * high, sideFrom, sideDirection, sideLength);
        bool wallOnSide = Segments.Distance(wall.Start, sideFrom, sideTo) <= OnLine && Segments.Distance(wall.End, sideFrom, sideTo) <= OnLine;
        return new SharedRun(room.Root, side, wall.Root,
            sideFrom + sideDirection * MathF.Min(p, q), sideFrom + sideDirection * MathF.Max(p, q), wallOnSide);
    }

    /// <summary>How much of one room side, starting at the point, its runs cover, each stretch once however many walls lie there.</summary>
    internal static float Covered(Vector2 start, IEnumerable<SharedRun> runs)
    {
        float covered = 0f, reached = 0f;
        foreach ((float from, float to) in runs.Select(r => (Vector2.Distance(start, r.From), Vector2.Distance(start, r.To))).OrderBy(s => s.Item1))
        {
            float begin = MathF.Max(from, reached);
            if (to > begin)
                covered += to - begin;
            reached = MathF.Max(reached, to);
        }
        return covered;
    }

    private static float OffLine(Vector2 point, Vector2 from, Vector2 direction)
    {
        Vector2 offset = point - from;
        return MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
    }

    /// <summary>Where a point falls along a side, from its start, kept on the side.</summary>
    private static float OnSide(Vector2 point, Vector2 sideFrom, Vector2 sideDirection, float sideLength) =>
        Math.Clamp(Vector2.Dot(point - sideFrom, sideDirection), 0f, sideLength);
}

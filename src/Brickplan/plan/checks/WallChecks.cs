using System.Numerics;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Checks;

/// <summary>
/// The checks between walls: ends that almost meet, walls lying on one another, walls of no
/// length. Ends closer than <see cref="SamePoint"/> are joined; a wall within
/// <see cref="OnLine"/> of another lies on it.
/// </summary>
public static class WallChecks
{
    public const float GapDistance = 0.15f;
    public const float SamePoint = 0.001f;
    public const float OnLine = 0.01f;

    /// <summary>The side of the grid's cells the checks find neighbours in, in plan units: a few short walls to a cell.</summary>
    private const float CellSize = 1f;

    private static readonly bool[] Ends = [true, false];

    public static IEnumerable<PlanProblem> ZeroLength(IReadOnlyList<CheckedWall> walls) =>
        walls.Where(w => w.Length <= SamePoint)
            .Select(w => new PlanProblem(PlanProblem.ZeroLength, [w.Root], 0f, null, null, w.Root));

    /// <summary>Each end within the gap distance of another wall's end but not on it, once per pair of ends.</summary>
    public static IEnumerable<PlanProblem> Gaps(IReadOnlyList<CheckedWall> walls)
    {
        SpatialGrid<int> ends = EndGrid(walls);
        foreach ((int i, int j) in Neighbours(walls, GapDistance / 2f))
        {
            foreach (bool a in Ends)
            {
                foreach (bool b in Ends)
                {
                    float distance = Vector2.Distance(walls[i].Point(a), walls[j].Point(b));
                    // Two walls already joined at one end are not a gap at their other ends.
                    if (distance <= SamePoint || distance > GapDistance || Joined(walls[i], a, walls[j]) || Joined(walls[j], b, walls[i]))
                        continue;
                    yield return new PlanProblem(PlanProblem.Gap, [walls[j].Root, walls[i].Root], distance,
                        (walls[i].Point(a) + walls[j].Point(b)) / 2f, Join(walls, ends, walls[j], b, walls[i], a), null);
                }
            }
        }
    }

    /// <summary>
    /// Walls of some length along one line whose runs overlap. Where one lies wholly on the other,
    /// the fix takes it away (of two equal walls, the later drawn); a partial overlap is only shown.
    /// </summary>
    public static IEnumerable<PlanProblem> Overlaps(IReadOnlyList<CheckedWall> walls)
    {
        foreach ((int i, int j) in Neighbours(walls, OnLine))
        {
            CheckedWall first = walls[i], second = walls[j];
            // Measured along the longer wall, so a short wall at a slight slant is judged by where it lies.
            (CheckedWall along, CheckedWall other) = first.Length >= second.Length ? (first, second) : (second, first);
            if (!Ends.All(e => along.DistanceToLine(other.Point(e)) <= OnLine))
                continue;
            float from = along.Along(other.Point(true)), to = along.Along(other.Point(false));
            if (MathF.Min(MathF.Max(from, to), along.Length) - MathF.Max(MathF.Min(from, to), 0f) <= OnLine)
                continue;
            if (Lies(second, first))
                yield return new PlanProblem(PlanProblem.Overlap, [second.Root, first.Root], 0f, null, null, second.Root);
            else if (Lies(first, second))
                yield return new PlanProblem(PlanProblem.Overlap, [first.Root, second.Root], 0f, null, null, first.Root);
            else
                yield return new PlanProblem(PlanProblem.Overlap, [second.Root, first.Root], 0f, null, null, null);
        }
    }

    /// <summary>Whether the wall lies wholly on the other.</summary>
    private static bool Lies(CheckedWall wall, CheckedWall on) => Ends.All(e => on.DistanceTo(wall.Point(e)) <= OnLine);

    private static bool Joined(CheckedWall wall, bool end, CheckedWall other) =>
        Ends.Any(e => Vector2.Distance(wall.Point(end), other.Point(e)) <= SamePoint);

    /// <summary>
    /// Moves the later wall's end onto the other's, unless that end is joined to a third wall;
    /// then the other end moves instead; where both are joined elsewhere nothing is safe.
    /// </summary>
    private static WallEndMove? Join(IReadOnlyList<CheckedWall> walls, SpatialGrid<int> ends, CheckedWall mover, bool moverEnd, CheckedWall holder, bool holderEnd)
    {
        if (!JoinedElsewhere(walls, ends, mover, moverEnd) && Vector2.Distance(mover.Point(!moverEnd), holder.Point(holderEnd)) > SamePoint)
            return new WallEndMove(mover.Root, moverEnd, holderEnd ? holder.Start : holder.End);
        if (!JoinedElsewhere(walls, ends, holder, holderEnd) && Vector2.Distance(holder.Point(!holderEnd), mover.Point(moverEnd)) > SamePoint)
            return new WallEndMove(holder.Root, holderEnd, moverEnd ? mover.Start : mover.End);
        return null;
    }

    /// <summary>Whether another wall has an end on this end, asked of the walls with an end near it.</summary>
    private static bool JoinedElsewhere(IReadOnlyList<CheckedWall> walls, SpatialGrid<int> ends, CheckedWall wall, bool end)
    {
        var near = new List<int>();
        ends.Query(PlanBounds.Around(wall.Point(end), new Vector2(SamePoint)), near);
        return near.Any(i => walls[i] != wall && Joined(wall, end, walls[i]));
    }

    /// <summary>Each wall's two ends, as one box, by the wall's index.</summary>
    private static SpatialGrid<int> EndGrid(IReadOnlyList<CheckedWall> walls)
    {
        var grid = new SpatialGrid<int>(CellSize);
        for (int i = 0; i < walls.Count; i++)
            grid.Set(i, Box(walls[i], 0f));
        return grid;
    }

    /// <summary>
    /// The pairs of walls, by index and in index order, whose bounding boxes grown by the margin
    /// meet, each wall asking a grid of them for its neighbours, so a big plan is not looked at pair by pair.
    /// </summary>
    private static List<(int, int)> Neighbours(IReadOnlyList<CheckedWall> walls, float margin)
    {
        var grid = new SpatialGrid<int>(CellSize);
        for (int i = 0; i < walls.Count; i++)
            grid.Set(i, Box(walls[i], margin));
        var pairs = new List<(int, int)>();
        var near = new List<int>();
        for (int i = 0; i < walls.Count; i++)
        {
            near.Clear();
            grid.Query(Box(walls[i], margin), near);
            foreach (int j in near)
            {
                if (j > i)
                    pairs.Add((i, j));
            }
        }
        pairs.Sort();
        return pairs;
    }

    /// <summary>A wall's bounding box grown by a margin; walls whose boxes do not meet need no closer look.</summary>
    private static PlanBounds Box(CheckedWall wall, float margin) =>
        new(Vector2.Min(wall.Point(true), wall.Point(false)) - new Vector2(margin), Vector2.Max(wall.Point(true), wall.Point(false)) + new Vector2(margin));
}

using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Finds where walls meet: ends that lie within reach of each other (a corner, or a T or cross of
/// wall ends), an end within reach of another wall's middle (a T), and two walls crossing in
/// their middles (a cross). Walls of no length take part in nothing.
/// </summary>
public static class WallJoints
{
    public static List<WallJoint> Find(IReadOnlyList<BandWall> walls, float reach)
    {
        var grid = new WallGrid(walls, reach);
        var joints = new List<WallJoint>();
        foreach (List<int> ends in EndGroups(walls, reach))
        {
            var arms = ends.Select(e => EndArm(walls, e)).ToList();
            Vector2 point = ends.Aggregate(Vector2.Zero, (sum, e) => sum + EndPoint(walls, e)) / ends.Count;
            bool through = false;
            foreach (int wall in grid.Near(point))
            {
                if (arms.Any(a => a.Wall == wall) || !PassesThrough(walls[wall], point, reach, out float along))
                    continue;
                if (!through)
                    point = walls[wall].At(along);
                through = true;
                arms.Add(new JointArm(wall, walls[wall].Direction, ArmPlace.Ahead));
                arms.Add(new JointArm(wall, -walls[wall].Direction, ArmPlace.Behind));
            }
            if (arms.Count >= 2)
                joints.Add(new WallJoint(point, arms));
        }
        joints.AddRange(Crossings(walls, grid, reach));
        return joints;
    }

    private static IEnumerable<List<int>> EndGroups(IReadOnlyList<BandWall> walls, float reach)
    {
        int count = walls.Count * 2;
        var parent = new int[count];
        for (int e = 0; e < count; e++)
            parent[e] = e;
        int Root(int e)
        {
            while (parent[e] != e)
                e = parent[e] = parent[parent[e]];
            return e;
        }
        var cells = new Dictionary<(int, int), List<int>>();
        for (int e = 0; e < count; e++)
        {
            if (walls[e / 2].Length <= 0f)
                continue;
            Vector2 point = EndPoint(walls, e);
            (int cx, int cy) = Cell(point, reach);
            for (int x = cx - 1; x <= cx + 1; x++)
            {
                for (int y = cy - 1; y <= cy + 1; y++)
                {
                    if (!cells.TryGetValue((x, y), out List<int>? near))
                        continue;
                    foreach (int other in near)
                    {
                        if (other / 2 != e / 2 && Vector2.Distance(point, EndPoint(walls, other)) <= reach)
                            parent[Root(e)] = Root(other);
                    }
                }
            }
            if (!cells.TryGetValue((cx, cy), out List<int>? here))
                cells[(cx, cy)] = here = new List<int>();
            here.Add(e);
        }
        return Enumerable.Range(0, count).Where(e => walls[e / 2].Length > 0f).GroupBy(Root).Select(g => g.ToList());
    }

    /// <summary>Whether the point lies within reach of the wall's line, farther than reach from both its ends.</summary>
    private static bool PassesThrough(BandWall wall, Vector2 point, float reach, out float along)
    {
        along = wall.Along(point);
        float across = MathF.Abs(Vector2.Dot(point - wall.From, wall.Left));
        return wall.Length > 0f && across <= reach && along > reach && along < wall.Length - reach;
    }

    private static IEnumerable<WallJoint> Crossings(IReadOnlyList<BandWall> walls, WallGrid grid, float reach)
    {
        for (int i = 0; i < walls.Count; i++)
        {
            if (walls[i].Length <= 0f)
                continue;
            foreach (int j in grid.Along(walls[i]))
            {
                if (j <= i || Crossing(walls[i], walls[j], reach) is not { } point)
                    continue;
                yield return new WallJoint(point,
                [
                    new JointArm(i, walls[i].Direction, ArmPlace.Ahead), new JointArm(i, -walls[i].Direction, ArmPlace.Behind),
                    new JointArm(j, walls[j].Direction, ArmPlace.Ahead), new JointArm(j, -walls[j].Direction, ArmPlace.Behind),
                ]);
            }
        }
    }

    /// <summary>Where two walls cross, each farther than reach from its ends there; null when they do not.</summary>
    private static Vector2? Crossing(BandWall a, BandWall b, float reach)
    {
        Vector2 da = a.To - a.From, db = b.To - b.From;
        float denominator = Cross(da, db);
        if (MathF.Abs(denominator) < 1e-9f)
            return null;
        Vector2 gap = b.From - a.From;
        float ta = Cross(gap, db) / denominator;
        float tb = Cross(gap, da) / denominator;
        float la = a.Length, lb = b.Length;
        bool inside = ta * la > reach && ta * la < la - reach && tb * lb > reach && tb * lb < lb - reach;
        return inside ? a.From + da * ta : null;
    }

    private static JointArm EndArm(IReadOnlyList<BandWall> walls, int end) =>
        end % 2 == 0
            ? new JointArm(end / 2, walls[end / 2].Direction, ArmPlace.Start)
            : new JointArm(end / 2, -walls[end / 2].Direction, ArmPlace.End);

    private static Vector2 EndPoint(IReadOnlyList<BandWall> walls, int end) => end % 2 == 0 ? walls[end / 2].From : walls[end / 2].To;

    private static (int, int) Cell(Vector2 point, float size) => ((int)MathF.Floor(point.X / size), (int)MathF.Floor(point.Y / size));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

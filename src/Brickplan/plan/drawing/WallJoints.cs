using System.Numerics;
using Brickplan.Platform.Rendering;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Where walls meet: ends that lie within reach of each other (a corner, or a T or cross of wall
/// ends), with any wall whose middle they lie on within reach (a T), and two walls crossing in
/// their middles (a cross). Walls of no length take part in nothing.
/// </summary>
internal static class WallJoints
{
    /// <summary>
    /// The joint of a group of ends: its ends' arms, and the walls the group's middle lies on, tried
    /// in the walls' order among those whose boxes widened by the reach hold it; the first of them
    /// puts the joint on its line. None where only one arm leaves it.
    /// </summary>
    public static WallJoint? OfGroup(EndGroup group, Func<int, BandWall> wallOf, IEnumerable<int> near, float reach)
    {
        var arms = group.Ends.Select(e => EndArm(wallOf(e.Wall), e)).ToList();
        Vector2 point = group.Point;
        bool through = false;
        foreach (int wall in near)
        {
            BandWall line = wallOf(wall);
            if (arms.Any(a => a.Wall == wall) || !PassesThrough(line, point, reach, out float along))
                continue;
            if (!through)
                point = line.At(along);
            through = true;
            arms.Add(new JointArm(wall, line.Direction, ArmPlace.Ahead));
            arms.Add(new JointArm(wall, -line.Direction, ArmPlace.Behind));
        }
        return arms.Count >= 2 ? new WallJoint(point, arms) : null;
    }

    /// <summary>The cross of two walls, the earlier first, where each runs farther than reach on from it; null where they do not cross so.</summary>
    public static WallJoint? Crossing(int first, BandWall a, int second, BandWall b, float reach)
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
        if (!inside)
            return null;
        return new WallJoint(a.From + da * ta,
        [
            new JointArm(first, a.Direction, ArmPlace.Ahead), new JointArm(first, -a.Direction, ArmPlace.Behind),
            new JointArm(second, b.Direction, ArmPlace.Ahead), new JointArm(second, -b.Direction, ArmPlace.Behind),
        ]);
    }

    /// <summary>The wall's box widened by the reach on every side: where its joints can lie.</summary>
    public static PlanBounds Reach(BandWall wall, float reach) =>
        new(Vector2.Min(wall.From, wall.To) - new Vector2(reach), Vector2.Max(wall.From, wall.To) + new Vector2(reach));

    /// <summary>Whether the point lies within reach of the wall's line, farther than reach from both its ends.</summary>
    private static bool PassesThrough(BandWall wall, Vector2 point, float reach, out float along)
    {
        along = wall.Along(point);
        float across = MathF.Abs(Vector2.Dot(point - wall.From, wall.Left));
        return wall.Length > 0f && across <= reach && along > reach && along < wall.Length - reach;
    }

    private static JointArm EndArm(BandWall wall, WallEnd end) =>
        end.IsEnd ? new JointArm(end.Wall, -wall.Direction, ArmPlace.End) : new JointArm(end.Wall, wall.Direction, ArmPlace.Start);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}

using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// The corners of a joint's bands. Going round the joint anticlockwise, the left face of each wall
/// meets the right face of the next one at a corner both bands end on, so two walls meet on a mitre
/// and three or more share the joint without a face line crossing it. A corner that would reach
/// too far out past a sharp turn is cut off by a bevel.
/// </summary>
public static class JointCorners
{
    /// <summary>How far a mitre corner may reach from the joint, in half thicknesses, before it is bevelled.</summary>
    public const float MitreLimit = 4f;

    /// <summary>Per arm of the joint, in its order: where the arm's left and right faces end.</summary>
    public static (Vector2 Left, Vector2 Right)[] Of(WallJoint joint, Func<int, BandWall> wallOf, float half, List<Bevel> bevels)
    {
        IReadOnlyList<JointArm> arms = joint.Arms;
        int[] order = Enumerable.Range(0, arms.Count).OrderBy(k => Angle(arms[k].Direction)).ToArray();
        var corners = new (Vector2 Left, Vector2 Right)[arms.Count];
        for (int i = 0; i < order.Length; i++)
        {
            int a = order[i], b = order[(i + 1) % order.Length];
            JointArm first = arms[a], next = arms[b];
            Vector2 leftOrigin = Face(wallOf(first.Wall), first.Direction, half, joint.Point);
            Vector2 rightOrigin = Face(wallOf(next.Wall), next.Direction, -half, joint.Point);
            Vector2 left = leftOrigin, right = rightOrigin;
            if (Meet(leftOrigin, first.Direction, rightOrigin, next.Direction) is { } corner)
            {
                float turn = Turn(first.Direction, next.Direction);
                bool tooFar = turn > 180f && Vector2.Distance(corner, joint.Point) > MitreLimit * half;
                if (tooFar)
                    bevels.Add(new Bevel(first.Wall, joint.Point, leftOrigin, rightOrigin));
                else
                    left = right = corner;
            }
            corners[a].Left = left;
            corners[b].Right = right;
        }
        return corners;
    }

    /// <summary>The point of the wall's face (at the offset across it, positive to the arm's left) nearest the joint.</summary>
    private static Vector2 Face(BandWall wall, Vector2 direction, float offset, Vector2 joint)
    {
        var left = new Vector2(-direction.Y, direction.X);
        Vector2 onLine = wall.At(wall.Along(joint));
        return onLine + left * offset;
    }

    /// <summary>Where two face lines meet; null when they run side by side.</summary>
    private static Vector2? Meet(Vector2 p, Vector2 u, Vector2 q, Vector2 v)
    {
        float denominator = u.X * v.Y - u.Y * v.X;
        if (MathF.Abs(denominator) < 1e-6f)
            return null;
        Vector2 gap = q - p;
        float t = (gap.X * v.Y - gap.Y * v.X) / denominator;
        return p + u * t;
    }

    /// <summary>The anticlockwise turn from one direction to the next, in degrees above 0 and up to 360.</summary>
    private static float Turn(Vector2 from, Vector2 to)
    {
        float turn = Angle(to) - Angle(from);
        while (turn <= 0f)
            turn += 360f;
        return turn;
    }

    private static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI;
}

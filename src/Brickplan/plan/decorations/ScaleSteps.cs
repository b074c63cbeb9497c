using System.Numerics;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// Scaling by steps of 10 %, as Ctrl+wheel and the + and - keys give them: every axis by the same
/// factor, so a mirror (a negative x) and a flat depth stay as they are.
/// </summary>
public static class ScaleSteps
{
    public const float Factor = 1.1f;

    /// <summary>
    /// The scale after the given steps (positive enlarges). The size stays inside the bounds, except
    /// that one already outside them is never pushed further out.
    /// </summary>
    public static Vector3 Apply(Vector3 scale, int steps, float min, float max)
    {
        float size = MathF.Abs(scale.X);
        if (steps == 0 || size == 0f)
            return scale;
        float stepped = size * MathF.Pow(Factor, steps);
        float bounded = Math.Clamp(stepped, MathF.Min(min, size), MathF.Max(max, size));
        return scale * (bounded / size);
    }

    /// <summary>Wheel notches as steps: each frame's movement counts at least one step in its direction.</summary>
    public static int FromWheel(float wheel) =>
        wheel == 0f ? 0 : (int)MathF.CopySign(MathF.Max(1f, MathF.Round(MathF.Abs(wheel))), wheel);
}

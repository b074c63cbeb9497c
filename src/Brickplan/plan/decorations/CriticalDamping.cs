using System.Numerics;

namespace Brickplan.Plan.Decorations;

/// <summary>A spring toward a target that never overshoots, closing most of the gap in about the smooth time.</summary>
public static class CriticalDamping
{
    public static Vector3 Step(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
            return current;
        float omega = 2f / MathF.Max(0.0001f, smoothTime);
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        Vector3 change = current - target;
        Vector3 temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        Vector3 output = target + (change + temp) * decay;
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            // Passed the target in this step: stop on it.
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }
}

/*
 * Measures how far a point lies from a line segment, for hit testing.
 */
using System.Numerics;

namespace Brickplan.Platform.Hits;

public static class Segments
{
    /// <summary>Distance from a point to the segment a-b.</summary>
    public static float Distance(Vector2 point, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Coinciding ends would make the division below 0/0.
        if (lengthSquared == 0f)
            return Vector2.Distance(point, a);
        // Clamping measures points beyond an end to that end.
        float t = Math.Clamp(Vector2.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, a + ab * t);
    }
}

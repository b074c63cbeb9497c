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

    /// <summary>Whether the segments a-b and c-d meet, touching ends included.</summary>
    public static bool Intersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(c, d, a);
        float d2 = Cross(c, d, b);
        float d3 = Cross(a, b, c);
        float d4 = Cross(a, b, d);
        if (((d1 > 0f && d2 < 0f) || (d1 < 0f && d2 > 0f)) && ((d3 > 0f && d4 < 0f) || (d3 < 0f && d4 > 0f)))
            return true;
        return (d1 == 0f && Within(c, d, a)) || (d2 == 0f && Within(c, d, b)) || (d3 == 0f && Within(a, b, c)) || (d4 == 0f && Within(a, b, d));
    }

    /// <summary>Which side of the line from a to b the point lies on: positive to the left, negative to the right, zero on it.</summary>
    public static float Cross(Vector2 a, Vector2 b, Vector2 point) => (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);

    /// <summary>Whether a point on the line through a and b lies between them.</summary>
    private static bool Within(Vector2 a, Vector2 b, Vector2 point) =>
        point.X >= MathF.Min(a.X, b.X) && point.X <= MathF.Max(a.X, b.X) && point.Y >= MathF.Min(a.Y, b.Y) && point.Y <= MathF.Max(a.Y, b.Y);
}

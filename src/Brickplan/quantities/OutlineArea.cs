using System.Numerics;

namespace Brickplan.Quantities;

/// <summary>The area a closed outline encloses, by the shoelace formula, whichever way round it runs.</summary>
public static class OutlineArea
{
    public static float Of(IReadOnlyList<Vector2> corners)
    {
        if (corners.Count < 3)
            return 0f;
        // Taken about the first corner, so an outline far from the origin loses no precision.
        Vector2 origin = corners[0];
        double twice = 0.0;
        for (int i = 1; i + 1 < corners.Count; i++)
        {
            Vector2 a = corners[i] - origin;
            Vector2 b = corners[i + 1] - origin;
            twice += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return (float)Math.Abs(twice / 2.0);
    }
}

using System.Numerics;

namespace Brickplan.Desktop.Rendering;

/// <summary>The points of a stroke with the width at each, the width running from start to end by length.</summary>
public static class StrokeOutline
{
    public static (Vector2 Point, float Width)[] Widths(IReadOnlyList<Vector2> points, float startWidth, float endWidth, bool loop)
    {
        var path = new List<Vector2>(points);
        if (loop && path.Count > 2)
            path.Add(path[0]);
        var lengths = new float[path.Count];
        for (int i = 1; i < path.Count; i++)
            lengths[i] = lengths[i - 1] + Vector2.Distance(path[i - 1], path[i]);
        float total = path.Count > 0 ? lengths[^1] : 0f;
        var result = new (Vector2, float)[path.Count];
        for (int i = 0; i < path.Count; i++)
        {
            float t = total > 0f ? lengths[i] / total : 0f;
            result[i] = (path[i], startWidth + (endWidth - startWidth) * t);
        }
        return result;
    }

    /// <summary>The four corners of the band between two points of the given widths.</summary>
    public static (Vector2 A, Vector2 B, Vector2 C, Vector2 D)? Band(Vector2 from, float fromWidth, Vector2 to, float toWidth)
    {
        Vector2 along = to - from;
        if (along.LengthSquared() < 1e-8f)
            return null;
        Vector2 normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        return (from + normal * fromWidth / 2f, from - normal * fromWidth / 2f, to - normal * toWidth / 2f, to + normal * toWidth / 2f);
    }
}

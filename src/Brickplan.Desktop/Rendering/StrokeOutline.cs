using System.Numerics;

namespace Brickplan.Desktop.Rendering;

/// <summary>The points of a stroke with the width at each, the width running from start to end by length.</summary>
public static class StrokeOutline
{
    public static (Vector2 Point, float Width)[] Widths(IReadOnlyList<Vector2> points, float startWidth, float endWidth, bool loop)
    {
        var widths = new List<(Vector2 Point, float Width)>();
        Widths(points, startWidth, endWidth, loop, widths);
        return widths.ToArray();
    }

    /// <summary>The same into a list the caller keeps, so painting many strokes makes no garbage; the list is emptied first.</summary>
    public static void Widths(IReadOnlyList<Vector2> points, float startWidth, float endWidth, bool loop, List<(Vector2 Point, float Width)> into)
    {
        into.Clear();
        int count = loop && points.Count > 2 ? points.Count + 1 : points.Count;
        float total = 0f;
        for (int i = 1; i < count; i++)
            total += Vector2.Distance(points[i - 1], points[i % points.Count]);
        float along = 0f;
        for (int i = 0; i < count; i++)
        {
            Vector2 point = points[i % points.Count];
            if (i > 0)
                along += Vector2.Distance(points[i - 1], point);
            float t = total > 0f ? along / total : 0f;
            into.Add((point, startWidth + (endWidth - startWidth) * t));
        }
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

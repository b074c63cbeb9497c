using System.Numerics;

namespace Brickplan.Platform.Hits;

/// <summary>A closed polygon; the even-odd rule decides inside.</summary>
public sealed class HitPolygon : HitArea
{
    public List<Vector2> Points = new();

    protected override bool ContainsLocal(Vector2 point) => Encloses(Points, point);

    /// <summary>Whether the closed polygon through the points holds the point, by the even-odd rule.</summary>
    public static bool Encloses(IReadOnlyList<Vector2> points, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            Vector2 a = points[i];
            Vector2 b = points[j];
            if ((a.Y > point.Y) != (b.Y > point.Y)
                && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}

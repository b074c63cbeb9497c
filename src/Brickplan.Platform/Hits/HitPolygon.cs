using System.Numerics;

namespace Brickplan.Platform.Hits;

/// <summary>A closed polygon; the even-odd rule decides inside.</summary>
public sealed class HitPolygon : HitArea
{
    public List<Vector2> Points = new();

    protected override bool ContainsLocal(Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = Points.Count - 1; i < Points.Count; j = i++)
        {
            Vector2 a = Points[i];
            Vector2 b = Points[j];
            if ((a.Y > point.Y) != (b.Y > point.Y)
                && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}

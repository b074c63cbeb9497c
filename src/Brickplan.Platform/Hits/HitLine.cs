using System.Numerics;

namespace Brickplan.Platform.Hits;

/// <summary>An open chain of points with a radius: a point within the radius of any segment hits.</summary>
public sealed class HitLine : HitArea
{
    public List<Vector2> Points = new();
    public float Radius = 0.05f;

    protected override bool ContainsLocal(Vector2 point)
    {
        if (Points.Count == 1)
            return Vector2.Distance(point, Points[0]) <= Radius;
        for (int i = 0; i + 1 < Points.Count; i++)
        {
            if (Segments.Distance(point, Points[i], Points[i + 1]) <= Radius)
                return true;
        }
        return false;
    }
}

using System.Numerics;
using Brickplan.Platform.Hits;

namespace Brickplan.Selection;

/// <summary>An upright rectangle on the plan between two corners, as a selection drag spans it.</summary>
public readonly record struct PlanRectangle(Vector2 Min, Vector2 Max)
{
    public static PlanRectangle Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>Whether the segment from a to b runs through the rectangle.</summary>
    public bool Crosses(Vector2 a, Vector2 b)
    {
        if (Contains(a) || Contains(b))
            return true;
        Vector2[] corners = Corners;
        for (int i = 0; i < 4; i++)
        {
            if (Segments.Intersect(a, b, corners[i], corners[(i + 1) % 4]))
                return true;
        }
        return false;
    }

    /// <summary>The corners counter-clockwise from the lower left.</summary>
    public Vector2[] Corners => [Min, new(Max.X, Min.Y), Max, new(Min.X, Max.Y)];

    public Vector2 Centre => (Min + Max) / 2f;
}

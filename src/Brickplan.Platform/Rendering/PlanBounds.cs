using System.Numerics;

namespace Brickplan.Platform.Rendering;

/// <summary>An upright rectangle on the plan, in plan units.</summary>
public readonly record struct PlanBounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    public static PlanBounds Around(Vector2 center, Vector2 half) => new(center - half, center + half);

    /// <summary>The bounds of the points, grown by a margin on every side.</summary>
    public static PlanBounds Of(ReadOnlySpan<Vector2> points, float margin = 0f)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (Vector2 point in points)
        {
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }
        return new PlanBounds(min - new Vector2(margin), max + new Vector2(margin));
    }

    /// <summary>The bounds of a box of the given half size about its middle, turned counter-clockwise by the angle.</summary>
    public static PlanBounds OfTurnedBox(Vector2 middle, Vector2 half, float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Abs(MathF.Cos(radians));
        float sin = MathF.Abs(MathF.Sin(radians));
        var reach = new Vector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
        return Around(middle, reach);
    }

    public PlanBounds Union(PlanBounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public bool Intersects(PlanBounds other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;
}

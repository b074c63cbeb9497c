using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>A wall as its band is drawn: the line between its two ends on the plan.</summary>
public readonly record struct BandWall(Vector2 From, Vector2 To)
{
    public float Length => Vector2.Distance(From, To);

    /// <summary>The unit vector from the start to the end; zero for a wall of no length.</summary>
    public Vector2 Direction => Length > 0f ? (To - From) / Length : Vector2.Zero;

    /// <summary>The unit vector a quarter turn anticlockwise of the direction: the wall's left.</summary>
    public Vector2 Left => new(-Direction.Y, Direction.X);

    /// <summary>How far along the wall, from its start, a point lies.</summary>
    public float Along(Vector2 point) => Vector2.Dot(point - From, Direction);

    /// <summary>The point on the wall's line the distance along it and across it (positive to the left).</summary>
    public Vector2 At(float along, float across = 0f) => From + Direction * along + Left * across;
}

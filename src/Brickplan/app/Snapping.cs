using System.Numerics;

namespace Brickplan.App;

/// <summary>
/// Where a drawn or dragged point lands in each draw mode. Every rounding sends exact halves to
/// the even neighbour, so a point on a grid line's midpoint always lands the same way.
/// </summary>
public static class Snapping
{
    public const float FortyFiveDegrees = 45f;

    /// <summary>The grid step of a draw mode, or null where the mode places no grid.</summary>
    public static float? GridStep(int drawMode) => drawMode switch
    {
        2 => 0.1f,
        3 => 0.3f,
        4 => 1f,
        5 => 0.2f,
        _ => null,
    };

    public static float Round(float value, float step) => MathF.Round(value / step, MidpointRounding.ToEven) * step;

    public static Vector2 Round(Vector2 point, float step) => new(Round(point.X, step), Round(point.Y, step));

    /// <summary>An offset rounded to the draw mode's grid step, so objects on the grid stay on it; as it is where the mode has none.</summary>
    public static Vector2 Offset(int drawMode, Vector2 offset) => GridStep(drawMode) is { } step ? Round(offset, step) : offset;

    /// <summary>The point rounded to the grid of a draw mode that has one (modes 2 to 5).</summary>
    public static Vector2 ToGrid(int drawMode, Vector2 point) => Round(point, GridStep(drawMode)!.Value);

    /// <summary>
    /// The point at the pointer's distance from the pivot, along the nearest multiple of 45 degrees.
    /// </summary>
    public static Vector2 AlongFortyFive(Vector2 pivot, Vector2 pointer)
    {
        Vector2 delta = pointer - pivot;
        float degrees = MathF.Atan2(delta.Y, delta.X) * 180f / MathF.PI;
        float snapped = MathF.Round(degrees / FortyFiveDegrees, MidpointRounding.ToEven) * FortyFiveDegrees;
        float radians = snapped * MathF.PI / 180f;
        return pivot + new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * delta.Length();
    }

    /// <summary>A wall's start point at the press, by draw mode; null where the mode sets no point.</summary>
    public static Vector2? DrawStart(int drawMode, Vector2 press) => drawMode switch
    {
        1 => press,
        >= 2 and <= 5 => ToGrid(drawMode, press),
        _ => null,
    };

    /// <summary>A wall's end point during the drag, by draw mode; null where the mode sets no point.</summary>
    public static Vector2? DrawEnd(int drawMode, Vector2 press, Vector2 pointer) => drawMode switch
    {
        1 => pointer,
        >= 2 and <= 4 => ToGrid(drawMode, pointer),
        5 => ToGrid(5, AlongFortyFive(press, pointer)),
        _ => null,
    };
}

using System.Numerics;

namespace Brickplan.History;

/// <summary>
/// The numbers a plan can hold. Anything outside (NaN, an infinity, a coordinate a million units
/// out) is damage or a slip, never a drawing, and would only hang the grid or fill the report.
/// </summary>
public static class PlanLimits
{
    public const float MaxCoordinate = 1e6f;

    /// <summary>Stroke widths: the widest slider value is far below this.</summary>
    public const float MaxWidth = 1000f;

    public static bool IsCoordinate(float value) => float.IsFinite(value) && MathF.Abs(value) <= MaxCoordinate;

    public static bool IsCoordinate(Vector3 point) => IsCoordinate(point.X) && IsCoordinate(point.Y) && IsCoordinate(point.Z);

    public static bool IsWidth(float value) => float.IsFinite(value) && value >= 0f && value <= MaxWidth;
}

using System.Numerics;
using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Dimensions;

/// <summary>
/// How a dimension is drawn, as a draughtsman draws one: the dimension line the offset away from
/// the measured line, an extension line from just off each measured point to a little past the
/// dimension line, an oblique tick through each end, and the length over the middle on the side
/// away from what is measured.
/// </summary>
public sealed record DimensionGeometry(Vector2 LineFrom, Vector2 LineTo, IReadOnlyList<(Vector2 From, Vector2 To)> Lines,
    Vector2 TextAt, float TextDegrees, TextAnchor TextAnchor, float Length)
{
    /// <summary>The space left between a measured point and its extension line.</summary>
    public const float Gap = 0.05f;

    /// <summary>How far an extension line runs past the dimension line.</summary>
    public const float Overshoot = 0.1f;

    /// <summary>Half the length of an end tick.</summary>
    public const float TickHalf = 0.08f;

    /// <summary>The space between the dimension line and its text.</summary>
    public const float TextGap = 0.04f;

    public static DimensionGeometry Of(Vector2 start, Vector2 end, float offset)
    {
        float length = Vector2.Distance(start, end);
        Vector2 along = length > 0f ? (end - start) / length : Vector2.UnitX;
        var left = new Vector2(-along.Y, along.X);
        float side = offset < 0f ? -1f : 1f;
        Vector2 lineFrom = start + left * offset, lineTo = end + left * offset;
        var lines = new List<(Vector2, Vector2)>();
        if (MathF.Abs(offset) > Gap)
        {
            lines.Add((start + left * (side * Gap), lineFrom + left * (side * Overshoot)));
            lines.Add((end + left * (side * Gap), lineTo + left * (side * Overshoot)));
        }
        lines.Add((lineFrom, lineTo));
        Vector2 tick = Vector2.Normalize(along + left) * TickHalf;
        lines.Add((lineFrom - tick, lineFrom + tick));
        lines.Add((lineTo - tick, lineTo + tick));
        float degrees = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        Vector2 textAt = (lineFrom + lineTo) / 2f + left * (side * TextGap);
        return new DimensionGeometry(lineFrom, lineTo, lines, textAt, degrees, side > 0f ? TextAnchor.BottomCenter : TextAnchor.TopCenter, length);
    }
}

using Brickplan.Plan.Drawing;
using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Dimensions;

/// <summary>Lays a dimension's lines and text into a shape set: what a placed dimension and the overall dimensions look like.</summary>
public static class DimensionLook
{
    public const float LineWidth = 0.012f;

    public static void Draw(ShapeSet set, DimensionGeometry geometry, string text, Color ink, float depth, float textSize)
    {
        foreach ((System.Numerics.Vector2 from, System.Numerics.Vector2 to) in geometry.Lines)
            set.Line([from, to], false, LineWidth, ink, depth);
        if (text.Length > 0)
            set.Text(text, geometry.TextAt, geometry.TextDegrees, textSize, geometry.TextAnchor, ink, depth);
    }
}

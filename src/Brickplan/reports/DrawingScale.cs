using System.Globalization;
using System.Numerics;

namespace Brickplan.Reports;

/// <summary>
/// A drawing scale 1:N of the plan on paper: one plan unit is one metre and a page unit is a
/// point, so 1:N puts 72 / 0.0254 / N points on the page for every metre.
/// </summary>
public readonly record struct DrawingScale(int Denominator)
{
    /// <summary>The scales a builder's drawing is made at, largest first.</summary>
    public static readonly IReadOnlyList<int> Standard = [20, 50, 100, 200, 500];

    private const float PointsPerMetreFullSize = 72f / 0.0254f;

    /// <summary>Page units for one plan unit.</summary>
    public float PointsPerMetre => PointsPerMetreFullSize / Denominator;

    public override string ToString() => "1:" + Denominator.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The largest standard scale at which a plan of the size fits the box; a plan too big even
    /// for 1:500 goes on in the same steps, 1:1000, 1:2000, 1:5000 and so on.
    /// </summary>
    public static DrawingScale Fitting(Vector2 planSize, Vector2 box)
    {
        DrawingScale scale = default;
        foreach (int denominator in Series())
        {
            scale = new DrawingScale(denominator);
            if (planSize.X * scale.PointsPerMetre <= box.X && planSize.Y * scale.PointsPerMetre <= box.Y)
                break;
        }
        return scale;
    }

    private static IEnumerable<int> Series()
    {
        foreach (int denominator in Standard)
            yield return denominator;
        for (int decade = 1000; decade <= 100_000_000; decade *= 10)
        {
            yield return decade;
            yield return decade * 2;
            yield return decade * 5;
        }
    }

    /// <summary>
    /// The length the scale bar stands for: the shortest of 1, 2, 5, 10, 20, 50 ... metres that
    /// is at least the given length on the page.
    /// </summary>
    public float BarMetres(float atLeastPoints)
    {
        for (int power = -1; ; power++)
        {
            foreach (float step in (ReadOnlySpan<float>)[1f, 2f, 5f])
            {
                float metres = step * MathF.Pow(10f, power);
                if (metres * PointsPerMetre >= atLeastPoints)
                    return metres;
            }
        }
    }
}

using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Dimensions;

/// <summary>
/// The plan's overall width and height, dimensioned outside its walls: the width under them and
/// the height to their left, from outer face to outer face.
/// </summary>
public sealed class OverallDimensions(SceneObject parent)
{
    /// <summary>How far outside the walls' outer faces the dimension lines lie.</summary>
    public const float Clearance = 0.8f;

    private ShapeSet? _set;

    /// <summary>
    /// The width's and the height's dimensions for the walls' bands; none when there are no walls,
    /// and none across a plan no deeper than a few walls' thickness, which would only say that.
    /// </summary>
    public static IReadOnlyList<DimensionGeometry> Of(IEnumerable<WallBand> bands, float thickness)
    {
        Vector2[] points = bands.SelectMany(b => b.Pieces).SelectMany(p => p).ToArray();
        return points.Length == 0 ? [] : Of(PlanBounds.Of(points), thickness);
    }

    /// <summary>The width's and the height's dimensions of the part of the plan the bands cover.</summary>
    public static IReadOnlyList<DimensionGeometry> Of(PlanBounds covered, float thickness)
    {
        Vector2 min = covered.Min, max = covered.Max;
        var dimensions = new List<DimensionGeometry>();
        if (max.X - min.X > Shallowest * thickness)
            dimensions.Add(DimensionGeometry.Of(min, new Vector2(max.X, min.Y), -Clearance));
        if (max.Y - min.Y > Shallowest * thickness)
            dimensions.Add(DimensionGeometry.Of(min, new Vector2(min.X, max.Y), Clearance));
        return dimensions;
    }

    /// <summary>A plan this many wall thicknesses across, or less, is not dimensioned across.</summary>
    public const float Shallowest = 3f;

    /// <summary>Draws the dimensions of the part of the plan the bands cover, their letters the scale times their made size.</summary>
    public void Show(PlanBounds? covered, float thickness, float textScale)
    {
        _set ??= new ShapeSet("OverallDimensions", parent);
        _set.Begin();
        int unit = ApplicationManager.unitMeasurement;
        foreach (DimensionGeometry geometry in covered is { } box ? Of(box, thickness) : [])
            DimensionLook.Draw(_set, geometry, UnitText.ShowsLengths(unit) ? UnitText.Length(geometry.Length, unit) : "", DrawingInk.Outline, DrawingInk.Depth,
                Dimension.TextSize * textScale);
        _set.End();
    }

    public void Hide()
    {
        _set?.Begin();
        _set?.End();
    }

    /// <summary>The texts shown now, which the labels keep clear of.</summary>
    public IEnumerable<Platform.Drawing.WorldText> Texts => _set?.Texts ?? [];
}

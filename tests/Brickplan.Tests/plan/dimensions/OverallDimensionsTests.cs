/*
 * Draws walls, switches the overall dimensions on and looks for the expected lengths among the
 * texts of a frame built for the current view.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Dimensions;

public sealed class OverallDimensionsTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    private string[] Texts() =>
        _app.Engine.PlanFrames.Build(new PlanShot(PlanViewport.Of(_app.Engine.View))).Shapes.OfType<PlanText>().Select(t => t.Text).ToArray();

    /// <summary>
    /// Pairs each corner with the next, so n corners give n - 1 walls; a closed outline must repeat
    /// its first corner at the end.
    /// </summary>
    private void Walls(params Vector2[] corners) => _app.DrawWalls(corners.Zip(corners.Skip(1)).ToList());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Overall_dimensions_give_the_plans_width_and_height_from_outer_face_to_outer_face_in_either_style(int style)
    {
        Walls(new(-2, -1.5f), new(2, -1.5f), new(2, 1.5f), new(-2, 1.5f), new(-2, -1.5f));
        _app.Play($"call SetWallStyle {style}", "call SetOverallDimensions 1", "frames 1");

        float t = PlanDrawing.WallThickness;
        // The walls are drawn on their centre lines, 4 by 3, and half a thickness sticks out on
        // both sides, which adds one whole thickness.
        Assert.Contains(UnitText.Length(4f + t, 1), Texts());
        Assert.Contains(UnitText.Length(3f + t, 1), Texts());
        Assert.Equal(1, _app.Services.Preferences.GetInt(DrawingStyle.OverallDimensionsKey));

        _app.Play("call SetOverallDimensions 0", "frames 1");
        Assert.DoesNotContain(UnitText.Length(4f + t, 1), Texts());
    }

    [Fact]
    public void A_plan_of_one_straight_wall_is_dimensioned_along_it_only()
    {
        Walls(new(-2, 0), new(2, 0));
        _app.Play("call SetOverallDimensions 1", "frames 1");

        // One is the wall's own length and the other the overall dimension, with no thickness
        // added at the free ends.
        Assert.Equal(2, Texts().Count(t => t == "4.00 m"));
        Assert.DoesNotContain(UnitText.Length(PlanDrawing.WallThickness, 1), Texts());
    }
}

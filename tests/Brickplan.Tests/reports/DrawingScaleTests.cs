/*
 * Checks the choice of a drawing scale for a plan of a given size in metres, the length of the
 * scale bar that goes with it, and the conversion from metres to points.
 */
using System.Numerics;
using Brickplan.Reports;

namespace Brickplan.Tests.Reports;

public sealed class DrawingScaleTests
{
    private static readonly Vector2 Box = new(680f, 700f);

    /// <summary>
    /// At 1:20 a metre takes 141.7 points, so 680 points hold 4.798 m and a width of 4.8 moves on
    /// to 1:50. There the limits are 11.995 m across and 12.35 m up, which is why 12 wide or 12.4
    /// high needs 1:100.
    /// </summary>
    [Theory]
    [InlineData(4f, 3f, 20)]
    [InlineData(0f, 0f, 20)]
    [InlineData(4.8f, 1f, 50)]
    [InlineData(10f, 8f, 50)]
    [InlineData(11.99f, 1f, 50)]
    [InlineData(12f, 1f, 100)]
    [InlineData(1f, 12.4f, 100)]
    [InlineData(20f, 12f, 100)]
    [InlineData(40f, 30f, 200)]
    [InlineData(100f, 10f, 500)]
    [InlineData(200f, 10f, 1000)]
    [InlineData(300f, 10f, 2000)]
    [InlineData(500f, 10f, 5000)]
    public void The_plan_takes_the_largest_standard_scale_at_which_it_fits(float width, float height, int denominator)
    {
        Assert.Equal(new DrawingScale(denominator), DrawingScale.Fitting(new Vector2(width, height), Box));
    }

    /// <summary>
    /// At 1:100 a metre is 28.35 points: 2 m would be only 57 points, so the bar stands for 5 m,
    /// 142 points long.
    /// </summary>
    [Theory]
    [InlineData(20, 1f)]
    [InlineData(50, 2f)]
    [InlineData(100, 5f)]
    [InlineData(200, 10f)]
    [InlineData(500, 20f)]
    [InlineData(1000, 50f)]
    public void The_scale_bar_stands_for_a_round_length_of_at_least_a_hundred_points(int denominator, float metres)
    {
        Assert.Equal(metres, new DrawingScale(denominator).BarMetres(ScaleBar.LeastPoints), 4);
    }

    [Fact]
    public void One_metre_at_1_to_100_is_ten_millimetres_on_paper()
    {
        Assert.Equal(10f / 25.4f * 72f, new DrawingScale(100).PointsPerMetre, 3);
        Assert.Equal("1:100", new DrawingScale(100).ToString());
    }
}

/*
 * Pins the arithmetic that places wall ends: rounding to a step, the grid of each drawing mode and
 * the forty-five degree rule. Snapping is called directly with plain numbers, so no scene or
 * fixture is needed.
 */
using System.Numerics;
using Brickplan.App;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.App;

public sealed class SnappingTests
{
    /// <summary>
    /// The value is divided by the step, rounded to a whole count and multiplied back: 0.15 / 0.3
    /// is 0.5 steps, which goes to the even 0, while 1.5 goes to 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f)]
    [InlineData(1.5f, 1f, 2f)]
    [InlineData(2.5f, 1f, 2f)]
    [InlineData(-0.5f, 1f, 0f)]
    [InlineData(1.04f, 0.1f, 1.0f)]
    [InlineData(2.06f, 0.1f, 2.1f)]
    [InlineData(1.04f, 0.3f, 0.9f)]
    [InlineData(0.15f, 0.3f, 0f)]
    public void Rounding_to_a_step_sends_exact_halves_to_the_even_neighbour(float value, float step, float expected) =>
        Assert.Equal(expected, Snapping.Round(value, step), 5);

    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1.5f, 2.5f, 2f, 2f)]
    public void Mode_4_starts_a_wall_on_the_even_whole_number_for_halves(float x, float y, float sx, float sy) =>
        Assert.Equal(new Vector2(sx, sy), Snapping.DrawStart(4, new Vector2(x, y)));

    /// <summary>
    /// The steps are 0.1, 0.3, 1 and 0.2 for modes 2 to 5. In mode 5, 1.1 is 5.5 steps and becomes
    /// 6, or 1.2.
    /// </summary>
    [Theory]
    [InlineData(2, 1.26f, 0.74f, 1.3f, 0.7f)]
    [InlineData(3, 1.04f, 0.15f, 0.9f, 0f)]
    [InlineData(4, 2.5f, 3.5f, 2f, 4f)]
    [InlineData(5, 1.1f, 0.29f, 1.2f, 0.2f)]
    public void A_mode_grid_rounds_both_coordinates_halves_to_even(int mode, float x, float y, float sx, float sy) =>
        Near(new Vector2(sx, sy), Snapping.ToGrid(mode, new Vector2(x, y)));

    [Theory]
    [InlineData(3f, 2.9f, 2.9504237f, 2.9504237f)]
    [InlineData(2f, 0.3f, 2.0223748f, 0f)]
    [InlineData(-1f, -1.2f, -1.1045362f, -1.1045362f)]
    public void The_forty_five_degree_rule_keeps_the_pointer_distance(float x, float y, float ex, float ey) =>
        Near(new Vector2(ex, ey), Snapping.AlongFortyFive(Vector2.Zero, new Vector2(x, y)));

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(7)]
    public void Modes_outside_1_to_5_place_no_point(int mode)
    {
        Assert.Null(Snapping.DrawStart(mode, Vector2.One));
        Assert.Null(Snapping.DrawEnd(mode, Vector2.Zero, Vector2.One));
    }

    /// <summary>
    /// The turn comes first and gives 2.9504 on both axes; that is 14.75 steps of 0.2, which rounds
    /// to 15 steps, or 3.
    /// </summary>
    [Fact]
    public void Mode_5_rounds_the_turned_end_to_the_fifth_grid() =>
        Near(new Vector2(3f, 3f), Snapping.DrawEnd(5, Vector2.Zero, new Vector2(3f, 2.9f))!.Value);
}

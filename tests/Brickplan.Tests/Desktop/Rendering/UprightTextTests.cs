/*
 * Checks the angle rules for turned text: when it must be flipped to stay readable, and where an
 * offset lands after a turn. Of the two verticals only 90 flips, and -90 and 270, being the same
 * direction, must agree.
 */
using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Desktop.Rendering;

public sealed class UprightTextTests
{
    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, false)]
    [InlineData(-90f, false)]
    [InlineData(270f, false)]
    [InlineData(90f, true)]
    [InlineData(-180f, true)]
    [InlineData(180f, true)]
    [InlineData(135f, true)]
    [InlineData(-135f, true)]
    public void Text_turned_past_the_vertical_or_reading_downwards_is_flipped(float screenDegrees, bool flips) =>
        Assert.Equal(flips, UprightText.Flips(screenDegrees));

    /// <summary>
    /// A turn of 90 takes (10, 0) to (0, 10), which is downwards here.
    /// </summary>
    [Theory]
    [InlineData(90f, 0f, 10f)]
    [InlineData(180f, -10f, 0f)]
    [InlineData(-90f, 0f, -10f)]
    public void Offsets_turn_clockwise_on_a_y_down_screen(float screenDegrees, float x, float y) =>
        EditorSteps.Near(new Vector2(x, y), UprightText.Turn(new Vector2(10f, 0f), screenDegrees));
}

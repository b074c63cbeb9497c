/*
 * Checks the text written for lengths and areas in each unit mode, down to the decimals, suffix
 * and separator.
 */
using Brickplan.App;

namespace Brickplan.Tests.App;

public sealed class UnitTextTests
{
    /// <summary>
    /// Lengths come in metres and are converted before rounding: 2.006 gives 6.581 and so 6.58,
    /// whereas rounding to 2.01 first would give 6.59.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, "1.00 m")]
    [InlineData(1f, 2, "3.28 f")]
    [InlineData(1f, 3, "39.37 in")]
    [InlineData(2.004f, 1, "2.00 m")]
    [InlineData(2.006f, 2, "6.58 f")]
    [InlineData(0f, 2, "0.00 f")]
    [InlineData(12345.678f, 1, "12345.68 m")]
    public void Lengths_are_written_with_two_decimals_and_the_unit_suffix(float length, int mode, string text)
    {
        Assert.Equal(text, UnitText.Length(length, mode));
    }

    /// <summary>
    /// Areas are only formatted, not converted, so the caller passes a value already in the unit of
    /// the mode.
    /// </summary>
    [Theory]
    [InlineData(12f, 1, "12.00ms")]
    [InlineData(107.64f, 2, "107.64fts")]
    [InlineData(0.5f, 3, "0.50ins")]
    public void Areas_take_their_suffix_without_a_space(float area, int mode, string text)
    {
        Assert.Equal(text, UnitText.Area(area, mode));
    }

    [Fact]
    public void The_decimal_separator_is_a_point_whatever_the_culture()
    {
        // German formatting would write a comma. The old culture is put back in the finally block
        // so that a failed assertion can't leak it into later tests.
        System.Globalization.CultureInfo before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("1.50 m", UnitText.Length(1.5f, 1));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Mode_4_writes_no_lengths()
    {
        Assert.False(UnitText.ShowsLengths(4));
        Assert.True(UnitText.ShowsLengths(1));
    }
}

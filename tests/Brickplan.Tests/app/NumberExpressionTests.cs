/*
 * Checks how NumberExpression.Read turns the text of a number field into a value, or into the
 * reason it can't. Sums, brackets, and feet and inch marks are covered. The second argument
 * decides what marks mean: null for a plain number field, or the field's units per foot for a
 * length field. A reading carries either a value with an empty problem or a problem with no value,
 * and each of the two tests checks both halves.
 */
using Brickplan.App;

namespace Brickplan.Tests.App;

public sealed class NumberExpressionTests
{
    /// <summary>Field texts and what they give: in a plain number field (unit 0), and in a length field of metres (1), feet (2) or inches (3).</summary>
    [Theory]
    [InlineData("3.5", 0, 3.5)]
    [InlineData(" 7 ", 0, 7)]
    [InlineData("-2.25", 0, -2.25)]
    [InlineData("1E+07", 0, 1e7)]
    [InlineData("3.5+0.23", 0, 3.73)]
    [InlineData("(4-0.23)*2", 0, 7.54)]
    [InlineData("2x3", 0, 6)]
    [InlineData("2 X 3 x 0.5", 0, 3)]
    [InlineData("10/4", 0, 2.5)]
    [InlineData("1+2*3", 0, 7)]
    [InlineData("(1+2)*3", 0, 9)]
    [InlineData("-(2+3)", 0, -5)]
    [InlineData("((1.5))", 0, 1.5)]
    [InlineData("8/2/2", 0, 2)]
    [InlineData("5-3-1", 0, 1)]
    [InlineData("12'6\"", 2, 12.5)]
    [InlineData("12' 6 1/2\"", 2, 12.541667)]
    [InlineData("12' 6", 2, 12.5)]
    [InlineData("12'", 2, 12)]
    [InlineData("6\"", 2, 0.5)]
    [InlineData("1/2\"", 3, 0.5)]
    [InlineData("6 1/2\"", 3, 6.5)]
    [InlineData("12'6\"", 3, 150)]
    [InlineData("10'", 1, 3.048)]
    [InlineData("12'6\" + 6\"", 2, 13)]
    [InlineData("(10' - 6\") * 2", 2, 19)]
    [InlineData("3.5+0.23", 1, 3.73)]
    public void A_field_text_gives_its_worked_out_value(string text, int unit, double expected)
    {
        // Marks are worked out in feet and scaled to the field's unit: 12'6" is 12.5 ft, which
        // gives 12.5 in feet and 12.5 × 12 = 150 in inches, while 10' in metres gives 10 × 0.3048
        // = 3.048. Numbers without marks are taken in the field's own unit.
        NumberReading reading = NumberExpression.Read(text, unit == 0 ? null : NumberExpression.UnitsPerFoot(unit));

        Assert.Equal("", reading.Problem);
        // Compared to four decimals, since a value such as 12 ft 6 1/2 in (12.541666…) has no
        // exact decimal form.
        Assert.Equal(expected, reading.Value!.Value, 4);
    }

    /// <summary>
    /// A comma is refused both as a decimal sign and between thousands, so 1,250 never passes as
    /// 1.25 or 1250. A whole number beside a fraction needs its inch mark: 6 1/2" is read, 6 1/2 is
    /// not. An unclosed bracket has its own reason, but a stray closing one is only not a number.
    /// </summary>
    [Theory]
    [InlineData("", 0, NumberExpression.Empty)]
    [InlineData("  ", 0, NumberExpression.Empty)]
    [InlineData("abc", 0, NumberExpression.NotANumber)]
    [InlineData("3.5+", 0, NumberExpression.NotANumber)]
    [InlineData("-", 0, NumberExpression.NotANumber)]
    [InlineData(".", 0, NumberExpression.NotANumber)]
    [InlineData("1.2.3", 0, NumberExpression.NotANumber)]
    [InlineData("2,5", 0, NumberExpression.NotANumber)]
    [InlineData("1,250", 0, NumberExpression.NotANumber)]
    [InlineData("6 1/2", 2, NumberExpression.NotANumber)]
    [InlineData("3 4", 0, NumberExpression.NotANumber)]
    [InlineData("2*)", 0, NumberExpression.NotANumber)]
    [InlineData("(4-0.23", 0, NumberExpression.OpenBracket)]
    [InlineData("4)", 0, NumberExpression.NotANumber)]
    [InlineData("1/0", 0, NumberExpression.DivisionByZero)]
    [InlineData("1/(2-2)", 0, NumberExpression.DivisionByZero)]
    [InlineData("5' 1/0\"", 2, NumberExpression.DivisionByZero)]
    [InlineData("1E+30*1E+30", 0, NumberExpression.TooLarge)]
    [InlineData("12'6\"", 0, NumberExpression.MarksOutsideLength)]
    [InlineData("6\"", 0, NumberExpression.MarksOutsideLength)]
    public void A_text_that_is_no_number_is_refused_with_the_reason(string text, int unit, string problem)
    {
        // Bad text comes back as a reading and must not throw, including a divisor that only turns
        // out to be zero once worked out, as in 1/(2-2).
        NumberReading reading = NumberExpression.Read(text, unit == 0 ? null : NumberExpression.UnitsPerFoot(unit));

        Assert.Null(reading.Value);
        Assert.Equal(problem, reading.Problem);
    }
}

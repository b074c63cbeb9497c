/*
 * Pins how NumberText turns floats into text and reads them back. The general form drops trailing
 * zeros, the fixed forms keep them, and reading reports failure through its return value.
 */
using Brickplan.App;

namespace Brickplan.Tests.App;

public sealed class NumberTextTests
{
    /// <summary>
    /// 12345678 has eight whole digits, so it becomes 1.234568E+07, while 1234567 still fits in
    /// seven. On the small side 0.0001 stays plain and 0.00001 turns to 1E-05.
    /// </summary>
    [Theory]
    [InlineData(20f, "20")]
    [InlineData(0f, "0")]
    [InlineData(19.57f, "19.57")]
    [InlineData(3.1415927f, "3.141593")]
    [InlineData(0.6f, "0.6")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1234567f, "1234567")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(10000000f, "1E+07")]
    [InlineData(0.0001f, "0.0001")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(0.000012345f, "1.2345E-05")]
    [InlineData(float.NaN, "NaN")]
    public void GeneralWritesSevenSignificantDigitsWithoutTrailingZeros(float value, string expected) =>
        Assert.Equal(expected, NumberText.General(value));

    [Theory]
    [InlineData(633.3333f, "633.33", "633.3")]
    [InlineData(20f, "20.00", "20.0")]
    [InlineData(6.6666665f, "6.67", "6.7")]
    [InlineData(-0.126f, "-0.13", "-0.1")]
    public void FixedFormsKeepTwoOrOneDecimals(float value, string twoDecimals, string oneDecimal)
    {
        Assert.Equal(twoDecimals, NumberText.F2(value));
        Assert.Equal(oneDecimal, NumberText.F1(value));
    }

    /// <summary>
    /// Outer spaces and exponents are accepted; a comma, a lone sign or point, and empty text are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("4", true, 4f)]
    [InlineData("2.5", true, 2.5f)]
    [InlineData("-3", true, -3f)]
    [InlineData(" 7 ", true, 7f)]
    [InlineData("1e3", true, 1000f)]
    [InlineData("-", false, 0f)]
    [InlineData(".", false, 0f)]
    [InlineData("1.2.3", false, 0f)]
    [InlineData("2,5", false, 0f)]
    [InlineData("", false, 0f)]
    public void TryReadTakesThePointAsDecimalSeparator(string text, bool reads, float expected)
    {
        Assert.Equal(reads, NumberText.TryRead(text, out float value));
        // The out value is only checked for text that reads.
        if (reads)
            Assert.Equal(expected, value);
    }
}

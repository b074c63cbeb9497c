/*
 * Checks that a number is rounded to the given decimals and written with the grouping and decimal
 * signs of the chosen language.
 */
using Brickplan.Shell;

namespace Brickplan.Tests.Shell;

public sealed class InterfaceNumbersTests
{
    /// <summary>
    /// Hindi groups the last three digits and then pairs, so 12345678 gives 1,23,45,678. French and
    /// Russian expect different no-break spaces, written as escapes because they look alike. A
    /// value that rounds to zero loses its minus sign: -0.001 gives 0.00.
    /// </summary>
    [Theory]
    [InlineData(InterfaceLanguages.English, 1234567.891, 2, "1,234,567.89")]
    [InlineData(InterfaceLanguages.Arabic, 1234567.891, 2, "1,234,567.89")]
    [InlineData(InterfaceLanguages.Spanish, 1234567.891, 2, "1.234.567,89")]
    [InlineData(InterfaceLanguages.French, 1234567.891, 2, "1\u202F234\u202F567,89")]
    [InlineData(InterfaceLanguages.Russian, 1234.5, 1, "1\u00A0234,5")]
    [InlineData(InterfaceLanguages.Hindi, 12345678.0, 0, "1,23,45,678")]
    [InlineData(InterfaceLanguages.Hindi, 999.0, 0, "999")]
    [InlineData(InterfaceLanguages.Japanese, -287.4, 0, "-287")]
    [InlineData(InterfaceLanguages.English, -0.001, 2, "0.00")]
    public void Figures_read_as_the_language_writes_them(int language, double value, int decimals, string text)
    {
        Assert.Equal(text, InterfaceNumbers.Format(value, decimals, language));
    }
}

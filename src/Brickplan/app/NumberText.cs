using System.Globalization;

namespace Brickplan.App;

/// <summary>
/// The app's number texts, always with "." as the decimal separator whatever the machine's locale:
/// the general form of a 32-bit float, fixed-point forms, and reading a typed number back.
/// </summary>
public static class NumberText
{
    /// <summary>At most 7 significant digits, no trailing zeros, exponent form (1E+07, 1E-05) outside 1E-05 to 1E+07.</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string F2(float value) => value.ToString("F2", CultureInfo.InvariantCulture);

    public static string F1(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>Reads a typed number, worked out where it is written as a sum: "." before decimals, no group separators.</summary>
    public static bool TryRead(string text, out float value)
    {
        float? read = NumberExpression.Read(text).Value;
        value = read ?? 0f;
        return read is not null;
    }
}

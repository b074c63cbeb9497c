using System.Globalization;

namespace Brickplan.App;

/// <summary>Number texts that do not depend on the machine's locale.</summary>
public static class NumberText
{
    /// <summary>
    /// The general form of a float: at most 7 significant digits, no trailing zeros, and the
    /// exponent form (1E+07, 1E-05) for very large and very small values.
    /// </summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}

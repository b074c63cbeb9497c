using System.Globalization;
using Brickplan.Reports;

namespace Brickplan.App;

/// <summary>
/// Figures rounded for a person to read, as totals are shown: whole bricks and bags, money with
/// two decimals and the currency sign, time with one decimal, thousands grouped with ",".
/// </summary>
public static class ReadingNumbers
{
    public static string Whole(float value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static string OneDecimal(float value) => value.ToString("N1", CultureInfo.InvariantCulture);

    public static string TwoDecimals(float value) => value.ToString("N2", CultureInfo.InvariantCulture);

    /// <summary>A sum of money: a one-letter sign goes straight before it ("$1,250.00"), a longer one with a space ("Rs 1,250.00").</summary>
    public static string Money(float value)
    {
        string sign = BrickCosts.Currency;
        string amount = TwoDecimals(value);
        return sign.Length switch
        {
            0 => amount,
            1 => sign + amount,
            _ => sign + " " + amount,
        };
    }
}

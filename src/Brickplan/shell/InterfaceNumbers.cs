using System.Globalization;
using System.Text;

namespace Brickplan.Shell;

/// <summary>
/// Figures written as the interface language writes them: its decimal sign and thousands
/// separator, and its grouping (lakh and crore in Hindi). Digits stay 0 to 9 in every language,
/// Arabic too, as everywhere else in the app: the text painter sets Arabic-Indic digits and
/// separators as Arabic script, right to left, which turns a figure round.
/// </summary>
public static class InterfaceNumbers
{
    /// <summary>The value with the decimals given, thousands grouped.</summary>
    public static string Format(double value, int decimals, int language)
    {
        string invariant = Math.Abs(value).ToString("F" + decimals, CultureInfo.InvariantCulture);
        int point = invariant.IndexOf('.');
        string whole = point < 0 ? invariant : invariant[..point];
        string fraction = point < 0 ? "" : invariant[(point + 1)..];
        (string group, string decimalSign) = Signs(language);
        var text = new StringBuilder();
        if (value < 0 && invariant.Any(c => c is >= '1' and <= '9'))
            text.Append('-');
        text.Append(Grouped(whole, group, language == InterfaceLanguages.Hindi));
        if (fraction.Length > 0)
            text.Append(decimalSign).Append(fraction);
        return text.ToString();
    }

    /// <summary>A setting as typed, up to seven significant digits and no trailing zeros, with the language's decimal sign.</summary>
    public static string General(float value, int language) =>
        value.ToString("G7", CultureInfo.InvariantCulture).Replace(".", Signs(language).Decimal, StringComparison.Ordinal);

    /// <summary>The thousands separator and the decimal sign of the language.</summary>
    private static (string Group, string Decimal) Signs(int language) => language switch
    {
        InterfaceLanguages.French => ("\u202F", ","),
        InterfaceLanguages.Russian => ("\u00A0", ","),
        InterfaceLanguages.Spanish => (".", ","),
        _ => (",", "."),
    };

    /// <summary>Groups of three digits from the right; in Indian grouping the first three, then twos.</summary>
    private static string Grouped(string digits, string separator, bool indian)
    {
        var groups = new Stack<string>();
        int end = digits.Length;
        int size = 3;
        while (end > size)
        {
            groups.Push(digits[(end - size)..end]);
            end -= size;
            if (indian)
                size = 2;
        }
        groups.Push(digits[..end]);
        return string.Join(separator, groups);
    }
}

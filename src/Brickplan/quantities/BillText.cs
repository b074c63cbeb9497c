using Brickplan.Shell;

namespace Brickplan.Quantities;

/// <summary>
/// The bill's figures and words as a person reads them, in an interface language: bricks and bags
/// whole, hours with one decimal, volumes, areas, weights and money with two, money with the
/// currency sign; items and units translated.
/// </summary>
public static class BillText
{
    public static int Decimals(BillMaterial material) => material switch
    {
        BillMaterial.Bricks or BillMaterial.Cement => 0,
        BillMaterial.Labour => 1,
        _ => 2,
    };

    public static string Quantity(BillRow row, int language) =>
        row.Quantity is { } quantity ? InterfaceNumbers.Format(quantity, Decimals(row.Material), language) : "";

    public static string Rate(BillRow row, string currency, int language) => row.Rate is { } rate ? Money(rate, currency, language) : "";

    public static string Amount(BillRow row, string currency, int language) => row.Amount is { } amount ? Money(amount, currency, language) : "";

    /// <summary>A sum of money: a one-letter sign goes straight before it ("$1,250.00"), a longer one with a space ("Rs 1,250.00"), a minus before both.</summary>
    public static string Money(float value, string currency, int language)
    {
        string amount = InterfaceNumbers.Format(Math.Abs(value), 2, language);
        if (value < 0f && amount.Any(c => c is >= '1' and <= '9'))
            return "-" + Money(-value, currency, language);
        return currency.Length switch
        {
            0 => amount,
            1 => currency + amount,
            _ => currency + " " + amount,
        };
    }

    /// <summary>An English word or phrase of the bill in the language, numbers it carries kept.</summary>
    public static string Words(string english, int language) => TranslationTables.Default.Translate(english, language);

    /// <summary>The covered area that heads the bill: square metres, square feet and marla.</summary>
    public static string Area(CoveredArea area, int language) =>
        Words("Covered area", language) + ": " + InterfaceNumbers.Format(area.SquareMetres, 2, language) + " " + Words("m²", language)
        + " · " + InterfaceNumbers.Format(area.SquareFeet, 2, language) + " " + Words("ft²", language)
        + " · " + InterfaceNumbers.Format(area.Marla, 2, language) + " " + Words("marla", language);
}

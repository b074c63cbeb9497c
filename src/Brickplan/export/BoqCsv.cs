using System.Globalization;
using System.Text;
using Brickplan.Quantities;

namespace Brickplan.Export;

/// <summary>
/// The bill alone as a comma-separated table: one header row, then one row per line, every row as
/// wide as the header; numbers as plain numbers with a point, empty where a line has none; words
/// quoted where they hold a comma, a quote or a line break. UTF-8, one line feed after each row.
/// </summary>
public static class BoqCsv
{
    public static void Write(string path, BillOfQuantities bill, int language)
    {
        var text = new StringBuilder();
        Line(text, BillSheetRows.Header(language));
        foreach (BillSheetRow row in BillSheetRows.Of(bill, language))
            Line(text, [row.Code, row.Item, row.Unit, Number(row.Quantity), Number(row.Rate), Number(row.Amount)]);
        File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
    }

    private static void Line(StringBuilder text, IEnumerable<string> fields) =>
        text.Append(string.Join(",", fields.Select(Field))).Append('\n');

    private static string Number(float? value) => value is { } number ? number.ToString(CultureInfo.InvariantCulture) : "";

    private static string Field(string field) =>
        field.IndexOfAny([',', '"', '\n', '\r']) >= 0 ? "\"" + field.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : field;
}

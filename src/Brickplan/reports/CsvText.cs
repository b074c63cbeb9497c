namespace Brickplan.Reports;

/// <summary>
/// Makes a free text (an object name, a label) safe as one field: a comma, quote or line break
/// would split the row, and a leading =, +, - or @ would run as a formula in a spreadsheet.
/// </summary>
public static class CsvText
{
    private static readonly char[] Splitting = [',', '"', '\n', '\r'];
    private static readonly char[] FormulaStarts = ['=', '+', '-', '@'];

    public static string Field(string text)
    {
        string value = text.Length > 0 && FormulaStarts.Contains(text[0]) ? "'" + text : text;
        return value.IndexOfAny(Splitting) < 0 ? value : "\"" + value.Replace("\"", "\"\"") + "\"";
    }
}

using System.Text.RegularExpressions;

namespace Brickplan.Shell;

/// <summary>
/// An interface text found in the tables: its id and the numbers or names it carries. A table text
/// holds "{0}", "{1}"… where those go, so "3 corners" and "4 corners" share one translation.
/// </summary>
public sealed partial record TextMatch(string Key, IReadOnlyList<string> Arguments)
{
    /// <summary>The text with its numbers taken out, and the numbers in order.</summary>
    public static (string Template, string[] Numbers) Template(string text)
    {
        var numbers = new List<string>();
        string template = Number().Replace(text, m =>
        {
            numbers.Add(m.Value);
            return "{" + (numbers.Count - 1) + "}";
        });
        return (template, numbers.ToArray());
    }

    public static string Fill(string template, IReadOnlyList<string> arguments)
    {
        string text = template;
        for (int i = 0; i < arguments.Count; i++)
            text = text.Replace("{" + i + "}", arguments[i], StringComparison.Ordinal);
        return text;
    }

    /// <summary>Whether a filled part is a number alone, as the tables take them out.</summary>
    public static bool IsNumber(string text) => WholeNumber().IsMatch(text);

    [GeneratedRegex(@"\d+(?:\.\d+)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"^\d+(?:\.\d+)?$")]
    private static partial Regex WholeNumber();
}

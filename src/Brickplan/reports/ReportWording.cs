using System.Text.RegularExpressions;
using Brickplan.Shell;

namespace Brickplan.Reports;

/// <summary>
/// The words of one report in its language: captions, room kinds, the units after its figures
/// and lengths, and the reading direction of its tables. An English report keeps every word and
/// unit as the report has always written them; any other language has each unit in its own words.
/// </summary>
public sealed partial class ReportWording
{
    /// <summary>The report's units as English writes them, by the key of their words in another language.</summary>
    private static readonly Dictionary<string, string> UnitKeys = new(StringComparer.Ordinal)
    {
        ["cft"] = "reportUnits.cubicFeet",
        ["m³"] = "reportUnits.cubicMetres",
        ["kg"] = "reportUnits.kilograms",
        ["Kg"] = "reportUnits.kilograms",
        ["pcs"] = "reportUnits.pieces",
        ["Pcs"] = "reportUnits.pieces",
        ["hours"] = "reportUnits.hours",
        ["days"] = "reportUnits.days",
        ["× 50 kg"] = "reportUnits.bags",
        ["m"] = "reportUnits.metres",
        ["f"] = "reportUnits.feet",
        ["ft"] = "reportUnits.feet",
        ["in"] = "reportUnits.inches",
        ["ms"] = "reportUnits.squareMetres",
        ["fts"] = "reportUnits.squareFeet",
        ["ins"] = "reportUnits.squareInches",
    };

    private readonly TranslationTables _tables;

    public ReportWording(int language, TranslationTables? tables = null)
    {
        Language = InterfaceLanguages.IsKnown(language) ? language : InterfaceLanguages.English;
        _tables = tables ?? TranslationTables.Default;
    }

    public int Language { get; }

    /// <summary>An English report, which keeps the report's own pictures and units.</summary>
    public bool IsEnglish => Language == InterfaceLanguages.English;

    /// <summary>Its tables run from the right edge of the page.</summary>
    public bool RightToLeft => InterfaceLanguages.All[Language].RightToLeft;

    /// <summary>An English caption in the report's language, where the app has it translated.</summary>
    public string Said(string english) => _tables.Translate(english, Language);

    /// <summary>The text of an id in the report's language.</summary>
    public string Text(string key) => _tables.Text(key, Language);

    /// <summary>A room kind, as the room picker names it in the language.</summary>
    public string RoomKind(string roomtype) => Said(roomtype);

    /// <summary>A unit as the report writes it: as given in English, in the language's own words otherwise.</summary>
    public string Unit(string english) =>
        IsEnglish || !UnitKeys.TryGetValue(english, out string? key) ? english : Text(key);

    /// <summary>A figure and its unit: joined as the report has always joined them in English, a space between them otherwise.</summary>
    public string Figure(string number, string unit) => IsEnglish ? number + unit : number + " " + Unit(unit);

    /// <summary>A length or area label of the plan ("4.00 m", "12.00ms") with its unit in the language.</summary>
    public string Measure(string label)
    {
        if (IsEnglish)
            return label;
        Match unit = LabelUnit().Match(label);
        return unit.Success ? Figure(unit.Groups["number"].Value, unit.Groups["unit"].Value) : label;
    }

    [GeneratedRegex(@"^(?<number>-?[\d.,E+-]+) ?(?<unit>m|f|in|ms|fts|ins)$")]
    private static partial Regex LabelUnit();
}

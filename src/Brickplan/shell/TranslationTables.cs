using System.Text.Json;

namespace Brickplan.Shell;

/// <summary>
/// The translation tables, one JSON file per language in assets/languages: text id to text.
/// A language's table may go on in further files named like "fr.reports.json", read after the
/// main one, so that each part of the app keeps its own texts. Read once per process; the English
/// table also tells which design texts are interface texts.
/// </summary>
public sealed class TranslationTables
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "languages");

    private static TranslationTables? _default;

    private readonly IReadOnlyDictionary<string, string>[] _tables;
    private readonly Dictionary<string, string> _keyOfEnglish = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _keyOfTemplate = new(StringComparer.Ordinal);

    public TranslationTables(string folder)
    {
        _tables = InterfaceLanguages.All.Select(l => ReadLanguage(folder, l.Code)).ToArray();
        foreach ((string key, string text) in _tables[InterfaceLanguages.English])
        {
            if (text.Contains("{0}", StringComparison.Ordinal))
                _keyOfTemplate.TryAdd(text, key);
            else
                _keyOfEnglish.TryAdd(text, key);
        }
    }

    public static TranslationTables Default => _default ??= new TranslationTables(Folder);

    public IReadOnlyDictionary<string, string> Table(int language) => _tables[language];

    /// <summary>The id of a text as the scene set-up writes it in English, or null for texts that are not translated.</summary>
    public string? KeyOf(string english) => _keyOfEnglish.GetValueOrDefault(english);

    /// <summary>The id of a text as written in English, with the numbers it carries; null for texts that are not translated.</summary>
    public TextMatch? Match(string english)
    {
        if (KeyOf(english) is { } key)
            return new TextMatch(key, []);
        if (_keyOfTemplate.GetValueOrDefault(english) is { } template)
            return new TextMatch(template, []);
        (string pattern, string[] numbers) = TextMatch.Template(english);
        return numbers.Length > 0 && _keyOfTemplate.GetValueOrDefault(pattern) is { } found ? new TextMatch(found, numbers) : null;
    }

    /// <summary>An English text in the language, numbers kept; unknown texts stay as they are.</summary>
    public string Translate(string english, int language) =>
        Match(english) is { } match ? TextMatch.Fill(Text(match.Key, language), match.Arguments) : english;

    /// <summary>The text in the language; English where the language's table lacks it.</summary>
    public string Text(string key, int language) =>
        _tables[language].GetValueOrDefault(key) ?? _tables[InterfaceLanguages.English].GetValueOrDefault(key) ?? key;

    private static IReadOnlyDictionary<string, string> ReadLanguage(string folder, string code)
    {
        var table = new Dictionary<string, string>(Read(Path.Combine(folder, code + ".json")), StringComparer.Ordinal);
        string[] parts = Directory.Exists(folder) ? Directory.GetFiles(folder, code + ".*.json") : [];
        foreach (string part in parts.Order(StringComparer.Ordinal))
        {
            foreach ((string key, string text) in Read(part))
                table.TryAdd(key, text);
        }
        return table;
    }

    private static IReadOnlyDictionary<string, string> Read(string path) =>
        File.Exists(path)
            ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? new Dictionary<string, string>()
            : new Dictionary<string, string>();
}

using System.Text.Json;

namespace Brickplan.Tests.Support;

/// <summary>Reads the dump's list of shown interface objects, so tests need not know its layout.</summary>
public static class DumpUi
{
    public static IEnumerable<string> Names(JsonElement dump) =>
        dump.GetProperty("ui").EnumerateArray().Select(e => e.GetProperty("name").GetString()!);

    /// <summary>The text each shown text element or input shows, by its name; the first of a name wins.</summary>
    public static IReadOnlyDictionary<string, string> Texts(JsonElement dump)
    {
        var texts = new Dictionary<string, string>();
        foreach (JsonElement entry in dump.GetProperty("ui").EnumerateArray())
        {
            if (entry.TryGetProperty("text", out JsonElement text))
                texts.TryAdd(entry.GetProperty("name").GetString()!, text.GetString()!);
        }
        return texts;
    }
}

using System.Text.Json;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// The names index file "data4.json" in the persistent data folder. It is replaced whole through a
/// temporary file, so a kill or a full disk leaves the old list or the new one, never a part.
/// Reading tells a list apart from a file that is empty or damaged, which the caller rebuilds.
/// </summary>
public sealed class NamesIndex(string folder, JsonStore json, AppLog log, IFileWriter files)
{
    public const string FileName = "data4.json";
    public const string NamesMember = "names";

    public string FilePath => Path.Combine(folder, FileName);

    public string Folder => folder;

    public bool Exists => File.Exists(FilePath);

    /// <summary>The listed names without entries that are not names; null when the file is empty, unreadable or not such a list.</summary>
    public NameData? Read()
    {
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning("Names index could not be read: " + failure.Message);
            return null;
        }
        if (Parse(text) is { } names)
            return new NameData { names = names };
        log.Warning("Names index is damaged and was not read: " + FilePath);
        return null;
    }

    /// <summary>Replaces the file; throws the write's failure with the old file left as it was.</summary>
    public void Write(NameData data) => AtomicFile.WriteAllText(files, FilePath, json.Serialize(data));

    /// <summary>An object whose "names" member is an array of texts (nulls skipped); anything else is damage.</summary>
    private static List<string>? Parse(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(NamesMember, out JsonElement list)
                || list.ValueKind != JsonValueKind.Array)
                return null;
            var names = new List<string>();
            foreach (JsonElement entry in list.EnumerateArray())
            {
                if (entry.ValueKind == JsonValueKind.String)
                    names.Add(entry.GetString()!);
                else if (entry.ValueKind != JsonValueKind.Null)
                    return null;
            }
            return names;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

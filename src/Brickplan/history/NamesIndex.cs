using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// The names index file "data4.json" in the persistent data folder. A file that cannot be read
/// or parsed gives an empty index with a warning, so a damaged file never stops the app.
/// </summary>
public sealed class NamesIndex(string folder, JsonStore json, AppLog log)
{
    public const string FileName = "data4.json";

    public string FilePath => Path.Combine(folder, FileName);

    public bool Exists => File.Exists(FilePath);

    /// <summary>The parsed index, without entries that are not names.</summary>
    public NameData Read()
    {
        string text;
        try
        {
            text = File.ReadAllText(FilePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning("Names index could not be read: " + failure.Message);
            return new NameData();
        }
        NameData? data = json.Deserialize<NameData>(text);
        if (data is null)
        {
            log.Warning("Names index is damaged and was not read: " + FilePath);
            return new NameData();
        }
        data.names = (data.names ?? new List<string>()).Where(n => n is not null).ToList();
        return data;
    }

    public void Write(NameData data) => File.WriteAllText(FilePath, json.Serialize(data));
}

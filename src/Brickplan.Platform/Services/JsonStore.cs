using System.Text.Json;

namespace Brickplan.Platform.Services;

/// <summary>JSON for plain records: public fields included, names as written.</summary>
public sealed class JsonStore
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
    };

    public string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The record read from the text, or null when the text is not such a record.</summary>
    public T? Deserialize<T>(string text) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

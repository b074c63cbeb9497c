using System.Numerics;
using System.Text.Json;

namespace Brickplan.Plan.Background;

/// <summary>
/// The traced picture as one JSON value, as the edit journal keeps it: the name of its copy in
/// the data folder's background folder, its size, where it lies, its scale and how it shows;
/// null for none.
/// </summary>
public static class BackgroundEntry
{
    public static void Write(Utf8JsonWriter json, BackgroundState? state)
    {
        if (state is null)
        {
            json.WriteNullValue();
            return;
        }
        json.WriteStartObject();
        json.WriteString("file", Path.GetFileName(state.Path));
        json.WriteNumber("width", state.PixelWidth);
        json.WriteNumber("height", state.PixelHeight);
        json.WriteNumber("x", state.Position.X);
        json.WriteNumber("y", state.Position.Y);
        json.WriteNumber("scale", state.Scale);
        json.WriteNumber("opacity", state.Opacity);
        json.WriteBoolean("visible", state.Visible);
        json.WriteBoolean("locked", state.Locked);
        json.WriteEndObject();
    }

    /// <summary>
    /// The picture the value gives, as <see cref="BackgroundStore.Found"/> lays it again; a value
    /// that is not one written here throws a <see cref="FormatException"/>.
    /// </summary>
    public static BackgroundState? Read(JsonElement value, string dataFolder, out string? missing)
    {
        missing = null;
        if (value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty("file", out JsonElement file) || file.ValueKind != JsonValueKind.String)
            throw new FormatException("no background picture");
        var kept = new BackgroundState(file.GetString()!, Whole(value, "width"), Whole(value, "height"), new Vector2(Number(value, "x"), Number(value, "y")),
            Number(value, "scale"), Number(value, "opacity"), Flag(value, "visible"), Flag(value, "locked"));
        return BackgroundStore.Found(kept, dataFolder, out missing);
    }

    private static float Number(JsonElement value, string name) =>
        value.TryGetProperty(name, out JsonElement number) && number.ValueKind == JsonValueKind.Number && number.TryGetSingle(out float read)
            ? read : throw new FormatException("no " + name);

    private static int Whole(JsonElement value, string name) =>
        value.TryGetProperty(name, out JsonElement number) && number.ValueKind == JsonValueKind.Number && number.TryGetInt32(out int read)
            ? read : throw new FormatException("no " + name);

    private static bool Flag(JsonElement value, string name) =>
        value.TryGetProperty(name, out JsonElement flag) && flag.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? flag.GetBoolean() : throw new FormatException("no " + name);
}

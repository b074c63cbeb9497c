using System.Text;
using System.Text.Json;
using Brickplan.Plan.Background;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// A project as one ".brickplan" file: JSON with the format's name and version, the project's
/// name and every object with its fields. Reading refuses anything else whole, with the reason,
/// so a damaged or foreign file never half replaces a plan.
/// </summary>
public static class ProjectFile
{
    public const string Extension = ".brickplan";
    public const string FormatName = "brickplan-project";
    /// <summary>The newest version this app reads.</summary>
    public const int Version = 2;

    /// <summary>The version before dimensions; a plan without any is written as that, so older copies of the app still read it.</summary>
    public const int VersionWithoutDimensions = 1;

    /// <summary>Far beyond any plan with its traced picture inside; a bigger file is refused before it is read into memory.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static void Write(IFileWriter files, string path, string project, IEnumerable<StoredObject> objects, KeptBackground? background = null)
    {
        List<StoredObject> kept = objects.ToList();
        int version = kept.Any(o => o.Tag == Plan.Dimensions.Dimension.Tag) ? Version : VersionWithoutDimensions;
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("format", FormatName);
            json.WriteNumber("version", version);
            json.WriteString("project", project);
            json.WriteStartArray("objects");
            foreach (StoredObject stored in kept)
                StoredObjectJson.Write(json, stored);
            json.WriteEndArray();
            if (background is not null)
                WriteBackground(json, background);
            json.WriteEndObject();
        }
        AtomicFile.WriteAllText(files, path, Encoding.UTF8.GetString(buffer.ToArray()));
    }

    /// <summary>
    /// The project's name, objects and traced picture; throws ProjectFileRefusal saying why the
    /// file is no project. Only a regular file under the size limit is read (a pipe or a device
    /// reads as nothing), and its text must be UTF-8 whose every text is whole Unicode.
    /// </summary>
    public static ProjectFileContents Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxBytes);
        }
        catch (FileRefusedException)
        {
            throw new ProjectFileRefusal(ProjectFileTexts.NotAProject);
        }
        try
        {
            StrictUtf8.GetCharCount(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new ProjectFileRefusal(ProjectFileTexts.Damaged, ProjectFileTexts.NotUtf8);
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException)
        {
            throw new ProjectFileRefusal(ProjectFileTexts.NotAProject);
        }
        using (document)
        {
            try
            {
                return Read(document.RootElement);
            }
            catch (InvalidOperationException)
            {
                // A text of the file that is no whole Unicode (a lone surrogate escaped).
                throw new ProjectFileRefusal(ProjectFileTexts.Damaged, ProjectFileTexts.NotUnicode);
            }
        }
    }

    private static ProjectFileContents Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out JsonElement format) || format.ValueKind != JsonValueKind.String || format.GetString() != FormatName)
            throw new ProjectFileRefusal(ProjectFileTexts.NotAProject);
        if (!root.TryGetProperty("version", out JsonElement version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number) || number < 1)
            throw new ProjectFileRefusal(ProjectFileTexts.Damaged, "its version is missing");
        if (number > Version)
            throw new ProjectFileRefusal(ProjectFileTexts.Newer, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string project = root.TryGetProperty("project", out JsonElement name) && name.ValueKind == JsonValueKind.String ? name.GetString()! : "";
        if (!root.TryGetProperty("objects", out JsonElement list) || list.ValueKind != JsonValueKind.Array)
            throw new ProjectFileRefusal(ProjectFileTexts.Damaged, "it holds no list of objects");
        var objects = new List<StoredObject>();
        foreach (JsonElement element in list.EnumerateArray())
        {
            StoredObject stored = StoredObjectJson.Read(element, out string problem)
                ?? throw new ProjectFileRefusal(ProjectFileTexts.Damaged, $"object {objects.Count}: {problem}");
            objects.Add(stored);
        }
        return new ProjectFileContents(project, objects, ReadBackground(root));
    }


    /// <summary>An earlier version's file has none; a reader of this version before the picture came ignores it.</summary>
    private static void WriteBackground(Utf8JsonWriter json, KeptBackground background)
    {
        json.WriteStartObject("background");
        json.WriteBase64String("picture", background.Png);
        json.WriteStartArray("position");
        json.WriteNumberValue(background.Position.X);
        json.WriteNumberValue(background.Position.Y);
        json.WriteEndArray();
        json.WriteNumber("scale", background.Scale);
        json.WriteNumber("opacity", background.Opacity);
        json.WriteBoolean("visible", background.Visible);
        json.WriteBoolean("locked", background.Locked);
        json.WriteEndObject();
    }

    private static KeptBackground? ReadBackground(JsonElement root)
    {
        if (!root.TryGetProperty("background", out JsonElement kept) || kept.ValueKind == JsonValueKind.Null)
            return null;
        try
        {
            JsonElement position = kept.GetProperty("position");
            var at = new System.Numerics.Vector2(position[0].GetSingle(), position[1].GetSingle());
            float scale = kept.GetProperty("scale").GetSingle();
            float opacity = kept.GetProperty("opacity").GetSingle();
            if (!PlanLimits.IsCoordinate(new System.Numerics.Vector3(at, 0f)) || !(scale > 0f) || !float.IsFinite(scale) || !float.IsFinite(opacity))
                throw new FormatException("its numbers are no place on the plan");
            return new KeptBackground(kept.GetProperty("picture").GetBytesFromBase64(), at, scale, Math.Clamp(opacity, 0f, 1f),
                kept.GetProperty("visible").GetBoolean(), kept.GetProperty("locked").GetBoolean());
        }
        catch (Exception failure) when (failure is KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            throw new ProjectFileRefusal(ProjectFileTexts.Damaged, "its background picture is damaged");
        }
    }
}

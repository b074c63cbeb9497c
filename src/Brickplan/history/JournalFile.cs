using System.Text;
using System.Text.Json;
using Brickplan.Plan.Background;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// The edit journal on disk: one JSON entry a line, appended and handed to the system at once,
/// so a killed process leaves every finished line. A start line names the project, an object
/// line gives an object as it now is, an order line the plan's objects in order with the object
/// counter, a background line the picture traced under the plan as it now lies. A line cut off
/// by the kill, and anything after it, is ignored.
/// </summary>
public sealed class JournalFile(string path, IFileWriter files)
{
    public const string FileName = "edit-journal.jsonl";
    public const int Version = 1;

    /// <summary>Far beyond a day's edits of a big plan; a bigger file (or a device at the path) is not read.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    private Stream? _stream;

    public string Path => path;

    public bool Exists => File.Exists(path);

    /// <summary>Starts the file afresh with a whole plan: its name, every object, their order, and the picture under it.</summary>
    public void Begin(string project, IEnumerable<StoredObject> objects, IReadOnlyList<string> order, int counter, BackgroundState? background)
    {
        Close();
        var lines = new StringBuilder();
        lines.Append(Line(json =>
        {
            json.WriteNumber("journal", Version);
            json.WriteString("project", project);
        }));
        foreach (StoredObject stored in objects)
            lines.Append(ObjectLine(stored));
        lines.Append(OrderLine(order, counter));
        if (background is not null)
            lines.Append(BackgroundLine(background));
        AtomicFile.WriteAllText(files, path, lines.ToString());
        _stream = files.Open(path, FileMode.Append);
    }

    /// <summary>Appends lines made by ObjectLine and OrderLine.</summary>
    public void Append(string lines)
    {
        if (_stream is null)
            throw new InvalidOperationException("the journal has not begun");
        byte[] bytes = Encoding.UTF8.GetBytes(lines);
        _stream.Write(bytes);
        _stream.Flush();
    }

    public static string ObjectLine(StoredObject stored) => Line(json =>
    {
        json.WritePropertyName("object");
        StoredObjectJson.Write(json, stored);
    });

    /// <summary>The picture traced under the plan as it now lies; null once it is taken away.</summary>
    public static string BackgroundLine(BackgroundState? background) => Line(json =>
    {
        json.WritePropertyName("background");
        BackgroundEntry.Write(json, background);
    });

    public static string OrderLine(IReadOnlyList<string> order, int counter) => Line(json =>
    {
        json.WriteStartArray("order");
        foreach (string name in order)
            json.WriteStringValue(name);
        json.WriteEndArray();
        json.WriteNumber("counter", counter);
    });

    public void Close()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Every line was handed to the system as it was written; closing has nothing left to keep.
        }
        _stream = null;
    }

    /// <summary>Ends the journal: the file goes.</summary>
    public void Delete()
    {
        Close();
        File.Delete(path);
    }

    /// <summary>What the file holds; HasPlan false for a file with no whole start line.</summary>
    public JournalContents Read()
    {
        var contents = new JournalContents();
        string[] lines;
        try
        {
            lines = Encoding.UTF8.GetString(BoundedFile.ReadAllBytes(path, MaxBytes)).Split('\n');
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return contents;
        }
        bool started = false;
        foreach (string line in lines)
        {
            if (!TryApply(line, contents, System.IO.Path.GetDirectoryName(path) ?? "", ref started))
                break;
        }
        return contents;
    }

    private static bool TryApply(string line, JournalContents contents, string dataFolder, ref bool started)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(line);
            JsonElement entry = document.RootElement;
            if (!started)
            {
                if (!entry.TryGetProperty("journal", out JsonElement version) || !version.TryGetInt32(out int number) || number != Version)
                    return false;
                contents.Project = entry.TryGetProperty("project", out JsonElement project) && project.ValueKind == JsonValueKind.String ? project.GetString()! : SaveAndLoadData.NewFileName;
                started = true;
                return true;
            }
            if (entry.TryGetProperty("object", out JsonElement element))
            {
                if (StoredObjectJson.Read(element, out _) is not { } stored)
                    return false;
                contents.Objects[stored.Name] = stored;
                return true;
            }
            if (entry.TryGetProperty("order", out JsonElement order) && order.ValueKind == JsonValueKind.Array)
            {
                contents.Order = order.EnumerateArray().Where(n => n.ValueKind == JsonValueKind.String).Select(n => n.GetString()!).ToList();
                contents.Counter = entry.TryGetProperty("counter", out JsonElement counter) && counter.TryGetInt32(out int value) ? value : contents.Order.Count;
                contents.HasPlan = true;
                return true;
            }
            if (entry.TryGetProperty("background", out JsonElement background))
            {
                contents.Background = BackgroundEntry.Read(background, dataFolder, out contents.MissingBackground);
                return true;
            }
            return false;
        }
        catch (Exception damaged) when (damaged is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    private static string Line(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
    }
}

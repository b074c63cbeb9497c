using System.Globalization;
using System.Text;
using System.Text.Json;
using Brickplan.Platform.Services;

namespace Brickplan.History;

/// <summary>
/// The names index file "data4.json" in the persistent data folder. It is replaced whole through a
/// temporary file, so a kill or a full disk leaves the old list or the new one, never a part.
/// Reading tells a list apart from damage, which the caller sets aside and rebuilds: a file that
/// is empty, too big, no regular file (a pipe, a device, a link out of the folder), not UTF-8 text,
/// not such a list, or a list with a name that is no text (a lone surrogate).
/// </summary>
public sealed class NamesIndex(string folder, JsonStore json, AppLog log, IFileWriter files)
{
    public const string FileName = "data4.json";
    public const string NamesMember = "names";

    /// <summary>Far beyond any list of names a user keeps; a bigger file is damage, not read into memory.</summary>
    public const long MaxBytes = 16L * 1024 * 1024;

    private const string TimeFormat = "yyyyMMdd-HHmmss";
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string FilePath => Path.Combine(folder, FileName);

    public string Folder => folder;

    /// <summary>True when anything is at the index's path, a link that leads nowhere included.</summary>
    public bool Exists => File.Exists(FilePath) || new FileInfo(FilePath).LinkTarget is not null;

    /// <summary>The listed names without entries that are null; null when the file is damaged.</summary>
    public NameData? Read()
    {
        string text;
        try
        {
            if (LeadsOutOfTheFolder())
                return Damaged("it is a link out of the folder");
            text = StrictUtf8.GetString(BoundedFile.ReadAllBytes(FilePath, MaxBytes));
        }
        catch (FileRefusedException refused)
        {
            return Damaged(refused.Message);
        }
        catch (DecoderFallbackException)
        {
            return Damaged("it is not UTF-8 text");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning("Names index could not be read: " + failure.Message);
            return null;
        }
        return Parse(text) is { } names ? new NameData { names = names } : Damaged("it is not a list of names");
    }

    /// <summary>Replaces the file; throws the write's failure with the old file left as it was.</summary>
    public void Write(NameData data) => AtomicFile.WriteAllText(files, FilePath, json.Serialize(data));

    /// <summary>Moves a damaged file (or whatever is at its path) aside under a name with the time; the kept name, or null when it cannot be moved.</summary>
    public string? SetAside()
    {
        string stem = Path.Combine(folder, Path.GetFileNameWithoutExtension(FileName) + ".damaged-" + DateTime.Now.ToString(TimeFormat, CultureInfo.InvariantCulture));
        string kept = stem + Path.GetExtension(FileName);
        for (int n = 2; File.Exists(kept) || Directory.Exists(kept); n++)
            kept = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(FileName);
        try
        {
            File.Move(FilePath, kept);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Warning("The damaged names index could not be moved aside: " + failure.Message);
            return null;
        }
        log.Warning("The damaged names index is kept as " + kept);
        return kept;
    }

    private bool LeadsOutOfTheFolder()
    {
        if (new FileInfo(FilePath).LinkTarget is null)
            return false;
        string target = new FileInfo(FilePath).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? "";
        string inside = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        return !target.StartsWith(inside, StringComparison.Ordinal);
    }

    private NameData? Damaged(string why)
    {
        log.Warning("Names index is damaged and was not read (" + why + "): " + FilePath);
        return null;
    }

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
            var names = new List<string>(list.GetArrayLength());
            foreach (JsonElement entry in list.EnumerateArray())
            {
                if (entry.ValueKind == JsonValueKind.String)
                    names.Add(entry.GetString()!);
                else if (entry.ValueKind != JsonValueKind.Null)
                    return null;
            }
            return names;
        }
        catch (Exception damaged) when (damaged is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}

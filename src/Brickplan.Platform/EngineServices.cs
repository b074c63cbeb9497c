/*
 * Bundles the outside work the engine reaches through one object whose properties can be set only
 * while it is being built. Required members must be named in the initializer or the caller does
 * not compile, while the others start from a default created per instance, even when the
 * initializer then replaces it. Headless supplies the required ones and keeps those defaults.
 */
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Services;

namespace Brickplan.Platform;

/// <summary>The services a backend hands the engine; headless ones record what they were asked.</summary>
public sealed class EngineServices
{
    public required AppFolders Folders { get; init; }

    public required IPreferences Preferences { get; init; }

    public required AppLog Log { get; init; }

    public JsonStore Json { get; init; } = new();

    public ISoundPlayer Sound { get; init; } = new SilentSoundPlayer();

    /// <summary>
    /// Engine.CaptureScreen passes it the view size cut down to whole pixels.
    /// </summary>
    public required IScreenCapture Capture { get; init; }

    public required IPdfComposer Pdf { get; init; }

    public IShareSheet Share { get; init; } = new RecordingShareSheet();

    public IFilePicker FilePicker { get; init; } = new RecordingFilePicker();

    public IFileDialog FileDialog { get; init; } = new NoFileDialog();

    public IGallerySaver Gallery { get; init; } = new RecordingGallerySaver();

    public IPictureDecoder Pictures { get; init; } = new PngDecoder();

    public ILinkOpener Links { get; init; } = new RecordingLinkOpener();

    public IFileManager Files { get; init; } = new RecordingFileManager();

    /// <summary>
    /// The default needs no font: "abcd" at size 10 measures 4 × 0.55 × 10 = 22 wide and 12 high.
    /// </summary>
    public ITextMeasurer TextMeasurer { get; init; } = new ApproximateTextMeasurer();

    /// <summary>
    /// Read once, when the Engine constructor hands it to the UiSystem.
    /// </summary>
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public IFileWriter FileWriter { get; init; } = new DiskFileWriter();

    public IVectorExport Vectors { get; init; } = new NoVectorExport();

    public const string PreferencesFileName = "preferences.sqlite";

    /// <summary>
    /// Headless joins this to PersistentDataPath, so renaming it starts a separate log.
    /// </summary>
    public const string LogFileName = "brickplan.log";

    /// <summary>Headless services over the given folders: a real preferences file and log, the given capture and composer, recording plugins.</summary>
    public static EngineServices Headless(AppFolders folders, IScreenCapture capture, IPdfComposer pdf) => new()
    {
        Folders = folders,
        Capture = capture,
        Pdf = pdf,
        Preferences = new SqlitePreferences(folders),
        Log = new AppLog(Path.Combine(folders.PersistentDataPath, LogFileName)),
    };
}

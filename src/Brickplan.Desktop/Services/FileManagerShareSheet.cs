using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Services;

/// <summary>
/// The desktop's share sheet: a file is shown in the file manager (the app's notice tells its path);
/// a text (a link) is put on the clipboard to paste wherever the user likes.
/// </summary>
public sealed class FileManagerShareSheet : IShareSheet
{
    private readonly ProcessLauncher _launcher;
    private readonly IClipboard _clipboard;
    private readonly Notices _notices;
    private readonly AppLog _log;

    public FileManagerShareSheet(ProcessLauncher launcher, IClipboard clipboard, Notices notices, AppLog log)
    {
        _launcher = launcher;
        _clipboard = clipboard;
        _notices = notices;
        _log = log;
    }

    public void ShareFile(string path, string subject, string text)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? full;
        bool shown = _launcher.TryStart("xdg-open", folder);
        _log.Info($"sharing {full}{(shown ? " (shown in the file manager)" : "")}");
    }

    public void ShareText(string subject, string text)
    {
        _clipboard.SetText(text);
        _log.Info($"copied to the clipboard: {text}");
        _notices.Post($"Copied to the clipboard: {text}");
    }
}

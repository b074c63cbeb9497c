namespace Brickplan.Platform.Services;

/// <summary>
/// Information, warning and error lines, kept for the run and appended to a log file. A log file
/// that cannot be written never stops the app.
/// </summary>
public sealed class AppLog
{
    private readonly List<string> _lines = new();
    private readonly string? _filePath;
    private bool _fileFailed;

    public AppLog(string? filePath = null) => _filePath = filePath;

    /// <summary>The lines of this run, each prefixed "info: ", "warning: " or "error: ".</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        string line = $"{level}: {message}";
        _lines.Add(line);
        if (_filePath is null || _fileFailed)
            return;
        try
        {
            File.AppendAllText(_filePath, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}{Environment.NewLine}");
        }
        catch (IOException)
        {
            _fileFailed = true;
        }
        catch (UnauthorizedAccessException)
        {
            _fileFailed = true;
        }
    }
}

using System.Text;

namespace Brickplan.Platform.Services;

/// <summary>
/// Information, warning and error lines, kept for the run and appended to a log file. A log file
/// that cannot be written never stops the app.
/// </summary>
public sealed class AppLog
{
    private readonly List<string> _lines = new();
    private readonly string? _filePath;
    private readonly StringBuilder _held = new();
    private int _openBatches;
    private bool _fileFailed;

    public AppLog(string? filePath = null) => _filePath = filePath;

    /// <summary>The lines of this run, each prefixed "info: ", "warning: " or "error: ".</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    /// <summary>
    /// Holds the lines meant for the file until the batch is disposed, then appends them at once:
    /// a load writes a line per object, and opening the file for each took a quarter of the load.
    /// </summary>
    public IDisposable Batch()
    {
        _openBatches++;
        return new OpenBatch(this);
    }

    private void Write(string level, string message)
    {
        string line = $"{level}: {message}";
        _lines.Add(line);
        if (_filePath is null || _fileFailed)
            return;
        string stamped = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}{Environment.NewLine}";
        if (_openBatches > 0)
            _held.Append(stamped);
        else
            Append(stamped);
    }

    private void EndBatch()
    {
        if (--_openBatches > 0 || _held.Length == 0)
            return;
        string held = _held.ToString();
        _held.Clear();
        Append(held);
    }

    private void Append(string text)
    {
        try
        {
            File.AppendAllText(_filePath!, text);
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

    private sealed class OpenBatch(AppLog log) : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            log.EndBatch();
        }
    }
}

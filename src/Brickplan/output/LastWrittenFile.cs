using Brickplan.Platform;

namespace Brickplan.Output;

/// <summary>
/// The file a command last wrote for the user, and a copy asked for before there was one: that
/// copy is made as soon as the command has written its file, and dropped if the write fails.
/// </summary>
public sealed class LastWrittenFile
{
    private string? _copyWaiting;

    public string? Path { get; private set; }

    /// <summary>Tells where the file went, then makes the copy that waited for it.</summary>
    public void Written(Engine engine, string title, string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        Path = full;
        WrittenFileNotice.Tell(engine, title, full);
        if (_copyWaiting is not { } target)
            return;
        _copyWaiting = null;
        FileCopy.Save(engine, full, target);
    }

    /// <summary>The write failed, so there is nothing to copy.</summary>
    public void Failed() => _copyWaiting = null;

    /// <summary>
    /// Copies the file last written to the target; false when there is none yet (or it has gone)
    /// and the command has to write it first, the copy then waiting for it.
    /// </summary>
    public bool CopyNow(Engine engine, string target)
    {
        if (Path is { } written && File.Exists(written))
        {
            FileCopy.Save(engine, written, target);
            return true;
        }
        _copyWaiting = target;
        return false;
    }
}

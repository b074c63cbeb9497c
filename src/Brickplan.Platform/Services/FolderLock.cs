namespace Brickplan.Platform.Services;

/// <summary>
/// An exclusive lock on a folder, held on a lock file in it for as long as this object lives. The
/// system lets it go when the process ends, however it ends, so a kill never leaves it stuck. It
/// also tells whether the folder it locks is still the one at its path.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "brickplan.lock";

    private readonly FileStream _file;
    private readonly string? _heldAt;

    private FolderLock(FileStream file)
    {
        _file = file;
        _heldAt = OpenedAs();
    }

    /// <summary>The lock, or null with why not: another process holds it, or the folder cannot be written.</summary>
    public static FolderLock? TryTake(string folder, out bool heldElsewhere)
    {
        heldElsewhere = false;
        string path = Path.Combine(folder, FileName);
        try
        {
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException) when (File.Exists(path) && FolderAccess.IsWritable(folder))
        {
            heldElsewhere = true;
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// False once the locked folder was moved away, removed or replaced: the lock file held is no
    /// longer at the path it was taken at. Where the system cannot name an open file's path, the
    /// lock file being at its path is taken as the folder being in place.
    /// </summary>
    public bool IsInPlace() =>
        _heldAt is null ? File.Exists(_file.Name) : OpenedAs() == _heldAt;

    public void Dispose() => _file.Dispose();

    /// <summary>The path the system knows the held file by now (Linux names it through /proc), or null where it cannot tell.</summary>
    private string? OpenedAs()
    {
        try
        {
            return new FileInfo("/proc/self/fd/" + _file.SafeFileHandle.DangerousGetHandle()).LinkTarget;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

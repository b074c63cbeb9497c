namespace Brickplan.Platform.Services;

/// <summary>
/// The app's persistent data folder and temporary cache folder. By default the user's XDG
/// folders; a data directory given on the command line holds both (the cache as DIR/cache).
/// A data folder that cannot be made or written still starts the app, read-only; a cache folder
/// that cannot be made is replaced by a fresh one in the system's temporary folder. The app that
/// writes the data folder holds its lock, and follows the folder when another takes its place.
/// </summary>
public sealed class AppFolders : IDisposable
{
    private FolderLock? _lock;

    public AppFolders(string persistentDataPath, string temporaryCachePath)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        if (!(TryCreate(PersistentDataPath) && FolderAccess.IsWritable(PersistentDataPath)))
            ReadOnlyReason = WriteProblem.ReadOnly;
        string cache = Path.GetFullPath(temporaryCachePath);
        TemporaryCachePath = TryCreate(cache) && FolderAccess.IsWritable(cache) ? cache : Directory.CreateTempSubdirectory("cache-").FullName;
    }

    public string PersistentDataPath { get; }

    /// <summary>False when nothing is to be written in the data folder (see ReadOnlyReason).</summary>
    public bool PersistentDataWritable => ReadOnlyReason is null;

    /// <summary>Why the data folder is not written this run: it cannot be, another copy of the app holds it, or the user asked; null while it is written.</summary>
    public WriteProblem? ReadOnlyReason { get; private set; }

    /// <summary>Counts the folders taken over at the data folder's path; what was read from an earlier one is read again.</summary>
    public int Generation { get; private set; }

    public string TemporaryCachePath { get; }

    public static AppFolders ForDataDirectory(string dataDirectory) =>
        new(dataDirectory, Path.Combine(dataDirectory, "cache"));

    public static AppFolders FromEnvironment(string appName)
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string data = XdgFolder("XDG_DATA_HOME", Path.Combine(home, ".local", "share"));
        string cache = XdgFolder("XDG_CACHE_HOME", Path.Combine(home, ".cache"));
        return new AppFolders(Path.Combine(data, appName), Path.Combine(cache, appName));
    }

    /// <summary>
    /// Takes the data folder's lock before anything is read, so that one copy of the app writes it;
    /// false when another copy holds it. A folder that cannot be written needs no lock.
    /// </summary>
    public bool TryLock()
    {
        if (!PersistentDataWritable || _lock is not null)
            return true;
        _lock = FolderLock.TryTake(PersistentDataPath, out bool heldElsewhere);
        return !heldElsewhere;
    }

    /// <summary>Nothing is written in the data folder this run, for the reason given.</summary>
    public void KeepReadOnly(WriteProblem reason)
    {
        LetGo();
        ReadOnlyReason = reason;
    }

    /// <summary>
    /// What is at the data folder's path now. Another folder there is taken over (its lock taken),
    /// so the next write goes into it; one held by another copy of the app is left to it.
    /// </summary>
    public DataFolderState Check()
    {
        if (_lock is null || _lock.IsInPlace())
            return DataFolderState.InPlace;
        if (!Directory.Exists(PersistentDataPath))
            return DataFolderState.Gone;
        FolderLock? taken = FolderLock.TryTake(PersistentDataPath, out bool heldElsewhere);
        if (taken is null)
            return heldElsewhere ? DataFolderState.HeldElsewhere : DataFolderState.Gone;
        _lock.Dispose();
        _lock = taken;
        Generation++;
        return DataFolderState.Replaced;
    }

    /// <summary>
    /// Why nothing can be written to the data folder now (it is gone, or another copy of the app
    /// holds the folder at its path), after taking over a folder put in its place; null when it can.
    /// </summary>
    public WriteFailure? Unwritable() => Check() switch
    {
        DataFolderState.Gone => new WriteFailure(PersistentDataPath, WriteProblem.FolderGone, "the data folder is gone"),
        DataFolderState.HeldElsewhere => new WriteFailure(PersistentDataPath, WriteProblem.AlreadyOpen, "another copy of the app holds the data folder"),
        _ => null,
    };

    /// <summary>Lets the data folder's lock go, as the end of the process does.</summary>
    public void LetGo()
    {
        _lock?.Dispose();
        _lock = null;
    }

    public void Dispose() => LetGo();

    private static bool TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string XdgFolder(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) || !Path.IsPathRooted(value) ? fallback : value;
    }
}

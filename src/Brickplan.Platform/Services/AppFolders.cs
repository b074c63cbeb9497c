namespace Brickplan.Platform.Services;

/// <summary>
/// The app's persistent data folder and temporary cache folder. By default the user's XDG
/// folders; a data directory given on the command line holds both (the cache as DIR/cache).
/// A data folder that cannot be made or written still starts the app, read-only; a cache folder
/// that cannot be made is replaced by a fresh one in the system's temporary folder.
/// </summary>
public sealed class AppFolders
{
    public AppFolders(string persistentDataPath, string temporaryCachePath)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        PersistentDataWritable = TryCreate(PersistentDataPath) && FolderAccess.IsWritable(PersistentDataPath);
        string cache = Path.GetFullPath(temporaryCachePath);
        TemporaryCachePath = TryCreate(cache) && FolderAccess.IsWritable(cache) ? cache : Directory.CreateTempSubdirectory("cache-").FullName;
    }

    public string PersistentDataPath { get; }

    /// <summary>False when files cannot be made in the data folder (missing, read-only, not a folder).</summary>
    public bool PersistentDataWritable { get; }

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

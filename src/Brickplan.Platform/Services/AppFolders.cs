namespace Brickplan.Platform.Services;

/// <summary>
/// The app's persistent data folder and temporary cache folder. By default the user's XDG
/// folders; a data directory given on the command line holds both (the cache as DIR/cache).
/// </summary>
public sealed class AppFolders
{
    public AppFolders(string persistentDataPath, string temporaryCachePath)
    {
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        TemporaryCachePath = Path.GetFullPath(temporaryCachePath);
        Create(PersistentDataPath);
        Create(TemporaryCachePath);
    }

    /// <summary>Creates the folder, or says plainly which folder cannot be had.</summary>
    private static void Create(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the folder {folder} cannot be created: {failure.Message}", failure);
        }
    }

    public string PersistentDataPath { get; }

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

    private static string XdgFolder(string variable, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrWhiteSpace(value) || !Path.IsPathRooted(value) ? fallback : value;
    }
}

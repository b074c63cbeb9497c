using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Services;

/// <summary>The desktop's gallery: pictures are copied into an album folder of a Pictures folder.</summary>
public sealed class PicturesFolderSaver : IGallerySaver
{
    private readonly string _picturesFolder;
    private readonly AppLog _log;

    public PicturesFolderSaver(string picturesFolder, AppLog log)
    {
        _picturesFolder = picturesFolder;
        _log = log;
    }

    /// <summary>
    /// DIR/Pictures for a run given a data directory, so scripts and tests keep out of the home
    /// folder; otherwise the user's Pictures folder.
    /// </summary>
    public static string PicturesFolder(string? dataDirectory) =>
        dataDirectory is null ? UserPicturesFolder() : Path.Combine(Path.GetFullPath(dataDirectory), "Pictures");

    /// <summary>XDG_PICTURES_DIR when it is set to a full path, else ~/Pictures.</summary>
    public static string UserPicturesFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    public string Destination(string album, string fileName) =>
        Path.Combine(_picturesFolder, album, Path.GetFileName(fileName));

    public string SavePicture(string sourcePath, string album, string fileName)
    {
        string target = Destination(album, fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(sourcePath, target, overwrite: true);
        _log.Info($"saved picture {target}");
        return target;
    }
}

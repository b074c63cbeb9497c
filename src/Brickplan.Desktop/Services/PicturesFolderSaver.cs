using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Services;

/// <summary>The desktop's gallery: pictures are copied into an album folder of the user's Pictures folder.</summary>
public sealed class PicturesFolderSaver : IGallerySaver
{
    private readonly Notices _notices;
    private readonly AppLog _log;

    public PicturesFolderSaver(Notices notices, AppLog log)
    {
        _notices = notices;
        _log = log;
    }

    /// <summary>XDG_PICTURES_DIR when it is set to a full path, else ~/Pictures.</summary>
    public static string PicturesFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    public string SavePicture(string sourcePath, string album, string fileName)
    {
        string folder = Path.Combine(PicturesFolder(), album);
        Directory.CreateDirectory(folder);
        string target = Path.Combine(folder, Path.GetFileName(fileName));
        File.Copy(sourcePath, target, overwrite: true);
        _log.Info($"saved picture {target}");
        _notices.Post($"Saved to {target}");
        return target;
    }
}

namespace Brickplan.Platform.Services;

/// <summary>Whether files can be made in a folder, found by making one: permissions alone do not tell (a read-only mount, an immutable folder).</summary>
public static class FolderAccess
{
    public static bool IsWritable(string folder)
    {
        if (!Directory.Exists(folder))
            return false;
        try
        {
            string probe = Path.Combine(folder, ".write-probe-" + Guid.NewGuid().ToString("N"));
            using var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

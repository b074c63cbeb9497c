namespace Brickplan.Platform.Services;

/// <summary>
/// Reads a whole file only when it is a regular file (or a link to one) of at most a given size,
/// so that a pipe, a device or a file without end never blocks the app or fills its memory. What
/// the system lists as holding nothing (an empty file, as a pipe or a device is listed) is not
/// opened at all and reads as no bytes.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bytes; throws FileNotFoundException for no file, FileRefusedException for one that is not read.</summary>
    public static byte[] ReadAllBytes(string path, long limit)
    {
        FileInfo file = Target(path);
        if (!file.Exists)
            throw new FileNotFoundException("no file " + path, path);
        if (file.Length > limit)
            throw new FileRefusedException(path, FileRefusal.TooBig);
        if (file.Length == 0)
            return [];
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new MemoryStream((int)file.Length);
        byte[] chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // A file that grows while it is read is held to the same limit.
            if (buffer.Length + read > limit)
                throw new FileRefusedException(path, FileRefusal.TooBig);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The file a path names, through any links; a folder is refused.</summary>
    public static FileInfo Target(string path)
    {
        var file = new FileInfo(path);
        if (file.Exists && file.LinkTarget is not null)
            file = new FileInfo(file.ResolveLinkTarget(returnFinalTarget: true)!.FullName);
        if (file.Attributes != (FileAttributes)(-1) && file.Attributes.HasFlag(FileAttributes.Directory))
            throw new FileRefusedException(path, FileRefusal.NotAFile);
        return file;
    }
}

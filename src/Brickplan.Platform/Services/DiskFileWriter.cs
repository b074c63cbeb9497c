namespace Brickplan.Platform.Services;

/// <summary>The app's files on the disk, written straight through.</summary>
public sealed class DiskFileWriter : IFileWriter
{
    public Stream Open(string path, FileMode mode)
    {
        if (mode is not (FileMode.CreateNew or FileMode.Append))
            throw new ArgumentException("files are made afresh or appended to, not " + mode, nameof(mode));
        return new FileStream(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}

namespace Brickplan.Platform.Services;

/// <summary>A file that BoundedFile did not read, and why.</summary>
public sealed class FileRefusedException(string path, FileRefusal refusal)
    : IOException(refusal == FileRefusal.TooBig ? path + " is bigger than the app reads" : path + " is not a file")
{
    public string FilePath => path;

    public FileRefusal Refusal => refusal;
}

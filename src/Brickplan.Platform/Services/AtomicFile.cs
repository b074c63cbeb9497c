using System.Security.Cryptography;
using System.Text;

namespace Brickplan.Platform.Services;

/// <summary>
/// Replaces a file so that it is always either the old or the new one in full: the text goes to a
/// temporary file made afresh beside it under a new random name (so nothing already there, a link
/// least of all, is ever written through), reaches the disk, and is then renamed over the old file.
/// </summary>
public static class AtomicFile
{
    private const string TemporaryExtension = ".tmp";

    /// <summary>Writes the text; on failure the old file is untouched and the temporary file gone.</summary>
    public static void WriteAllText(IFileWriter files, string path, string text) =>
        Replace(path, temporary => files.Open(temporary, FileMode.CreateNew), file => file.Write(Encoding.UTF8.GetBytes(text)));

    /// <summary>Writes the bytes; on failure the old file is untouched and the temporary file gone.</summary>
    public static void WriteAllBytes(IFileWriter files, string path, byte[] bytes) =>
        Replace(path, temporary => files.Open(temporary, FileMode.CreateNew), file => file.Write(bytes));

    /// <summary>Copies a file over the path; on failure what was at the path is untouched and the temporary file gone.</summary>
    public static void Copy(string source, string path)
    {
        using var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read);
        Replace(path, temporary => new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None), from.CopyTo);
    }

    private static void Replace(string path, Func<string, Stream> create, Action<Stream> write)
    {
        string temporary = TemporaryPath(path);
        try
        {
            using (Stream file = create(temporary))
            {
                write(file);
                if (file is FileStream onDisk)
                    onDisk.Flush(flushToDisk: true);
                else
                    file.Flush();
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        DropLeftovers(path);
    }

    /// <summary>A name no file has had: a hidden file beside the target, named after it.</summary>
    private static string TemporaryPath(string path) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(path))!, TemporaryPrefix(path) + Convert.ToHexString(RandomNumberGenerator.GetBytes(8)) + TemporaryExtension);

    private static string TemporaryPrefix(string path) => "." + Path.GetFileName(path) + ".";

    /// <summary>Temporary files of earlier writes that a killed process left behind.</summary>
    private static void DropLeftovers(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(folder, TemporaryPrefix(path) + "*" + TemporaryExtension))
                TryDelete(leftover);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The write itself is done; leftovers go the next time.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot go either is harmless: it is never written through again.
        }
    }
}

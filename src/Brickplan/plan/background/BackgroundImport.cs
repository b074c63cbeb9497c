using System.Security.Cryptography;
using Brickplan.Platform;
using Brickplan.Platform.Services;

namespace Brickplan.Plan.Background;

/// <summary>
/// Reads a picture to trace and keeps a copy in the data folder: PNG, JPEG, BMP or WebP, made
/// smaller where a side is over 8,192 pixels. A file that is not such a picture, or that is
/// damaged, is refused with the reason.
/// </summary>
public static class BackgroundImport
{
    public const int LongestSide = 8192;
    public const string Folder = "backgrounds";

    public const string Missing = "There is no file at {0}.";
    public const string NotAPicture = "{0} is not a picture Brickplan can trace: choose a PNG, JPEG, BMP or WebP file.";
    public const string Damaged = "The picture {0} is damaged and cannot be read.";
    public const string Unreadable = "The picture {0} could not be read: {1}";
    public const string Reduced = "The picture was {0} × {1} pixels; it is traced at {2} × {3}.";

    public static readonly string[] Extensions = [".png", ".jpg", ".jpeg", ".bmp", ".webp"];

    /// <summary>The picture kept in the data folder, or the reason it was refused (English, with its arguments).</summary>
    public sealed record Result(string? File, int Width, int Height, int OriginalWidth, int OriginalHeight, string Problem, string[] Arguments)
    {
        public bool WasReduced => File is not null && (Width != OriginalWidth || Height != OriginalHeight);
    }

    public static Result From(Engine engine, string path)
    {
        if (!File.Exists(path))
            return Refused(Missing, path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Refused(Unreadable, path, failure.Message);
        }
        return FromBytes(engine, bytes, path);
    }

    /// <summary>As <see cref="From"/>, for a picture's bytes already read; the name says which picture in a message.</summary>
    public static Result FromBytes(Engine engine, byte[] bytes, string name)
    {
        if (!PictureSignature.IsPicture(bytes))
            return Refused(NotAPicture, name);
        (int width, int height)? size = PictureSignature.Size(bytes);
        Picture? picture = engine.Services.Pictures.Decode(bytes, LongestSide);
        if (picture is null)
            return Refused(Damaged, name);
        (int originalWidth, int originalHeight) = size ?? (picture.Width, picture.Height);
        try
        {
            return new Result(Keep(engine, picture), picture.Width, picture.Height, originalWidth, originalHeight, "", []);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Refused(Unreadable, name, failure.Message);
        }
    }

    /// <summary>Writes the picture as a PNG named by its content, so the same picture is kept once and a kept file never changes.</summary>
    private static string Keep(Engine engine, Picture picture)
    {
        byte[] png = PngEncoder.Encode(picture);
        string folder = Path.Combine(engine.Services.Folders.PersistentDataPath, Folder);
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, Convert.ToHexString(SHA256.HashData(png))[..20].ToLowerInvariant() + ".png");
        if (!File.Exists(file))
            AtomicFile.WriteAllBytes(engine.Services.FileWriter, file, png);
        return file;
    }

    private static Result Refused(string problem, params string[] arguments) => new(null, 0, 0, 0, 0, problem, arguments);
}

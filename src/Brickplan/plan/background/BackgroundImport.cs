using System.Security.Cryptography;
using Brickplan.Platform;
using Brickplan.Platform.Services;

namespace Brickplan.Plan.Background;

/// <summary>
/// Reads a picture to trace and keeps a copy in the data folder: PNG, JPEG, BMP or WebP, made
/// smaller where a side is over 8,192 pixels as it is read from the file, a row at a time. A file
/// that is not such a picture, that is damaged, or that is too large to read, is refused with the reason.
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
    public const string TooLarge = "The picture {0} is {1} × {2} pixels, too large to trace: it can have up to a billion pixels, as 32,768 × 32,768.";
    public const string TooLargeWhole = "The picture {0} is {1} × {2} pixels, saved in a form Brickplan reads only whole, which is too large for that: save it as a JPEG, or as a PNG that is not interlaced, and trace that.";

    /// <summary>The start of a file read for what it is and how large, before its pixels are.</summary>
    private const int HeadBytes = 256 * 1024;

    public static readonly string[] Extensions = [".png", ".jpg", ".jpeg", ".bmp", ".webp"];

    public static ImportedPicture From(Engine engine, string path)
    {
        if (!File.Exists(path))
            return Refused(Missing, path);
        try
        {
            using FileStream file = File.OpenRead(path);
            return FromStream(engine, file, path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Refused(Unreadable, path, failure.Message);
        }
    }

    /// <summary>As <see cref="From"/>, for a picture's bytes already read; the name says which picture in a message.</summary>
    public static ImportedPicture FromBytes(Engine engine, byte[] bytes, string name)
    {
        try
        {
            using var source = new MemoryStream(bytes, writable: false);
            return FromStream(engine, source, name);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return Refused(Unreadable, name, failure.Message);
        }
    }

    private static ImportedPicture FromStream(Engine engine, Stream source, string name)
    {
        var head = new byte[HeadBytes];
        head = head[..source.ReadAtLeast(head, head.Length, throwOnEndOfStream: false)];
        if (!PictureSignature.IsPicture(head))
            return Refused(NotAPicture, name);
        (int width, int height)? size = PictureSignature.Size(head);
        if (size is (int sizeWidth, int sizeHeight) && !PictureLimits.Readable(sizeWidth, sizeHeight))
            return Refused(TooLarge, name, Number(sizeWidth), Number(sizeHeight));
        if (size is (int wholeWidth, int wholeHeight) && !PictureLimits.Holdable(wholeWidth, wholeHeight) && PictureSignature.ReadOnlyWhole(head))
            return Refused(TooLargeWhole, name, Number(wholeWidth), Number(wholeHeight));
        source.Position = 0;
        Picture? picture = engine.Services.Pictures.Decode(source, LongestSide);
        if (picture is null)
            return Refused(Damaged, name);
        (int originalWidth, int originalHeight) = size ?? (picture.Width, picture.Height);
        return new ImportedPicture(Keep(engine, picture), picture.Width, picture.Height, originalWidth, originalHeight, "", []);
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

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

    private static ImportedPicture Refused(string problem, params string[] arguments) => new(null, 0, 0, 0, 0, problem, arguments);
}

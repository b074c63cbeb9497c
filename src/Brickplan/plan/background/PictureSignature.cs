using System.Buffers.Binary;
using System.Text;

namespace Brickplan.Plan.Background;

/// <summary>
/// What a file's first bytes say it is: a PNG, JPEG, BMP or WebP picture, for PNG, BMP and JPEG
/// its size, and whether it can only be read whole, read before the pixels are. A file whose bytes say picture but whose pixels do not read is damaged.
/// </summary>
public static class PictureSignature
{
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsPicture(byte[] bytes) =>
        Starts(bytes, Png) || Starts(bytes, [0xFF, 0xD8, 0xFF]) || Starts(bytes, "BM"u8.ToArray())
        || (bytes.Length >= 12 && Starts(bytes, "RIFF"u8.ToArray()) && Encoding.ASCII.GetString(bytes, 8, 4) == "WEBP");

    /// <summary>The size the header gives, where it gives one plainly; null otherwise.</summary>
    public static (int Width, int Height)? Size(byte[] bytes)
    {
        if (Starts(bytes, Png) && bytes.Length >= 24)
            return ((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16)), (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20)));
        if (Starts(bytes, "BM"u8.ToArray()) && bytes.Length >= 26)
            return (BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(18)), Math.Abs(BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(22))));
        if (Starts(bytes, [0xFF, 0xD8, 0xFF]))
            return JpegSize(bytes);
        return null;
    }

    /// <summary>Whether the picture is stored in a form read only whole: an interlaced PNG, whose rows come in seven passes over the picture.</summary>
    public static bool ReadOnlyWhole(byte[] bytes) => Starts(bytes, Png) && bytes.Length >= 29 && bytes[28] != 0;

    /// <summary>The size in a JPEG's frame header, found by walking its segments.</summary>
    private static (int, int)? JpegSize(byte[] bytes)
    {
        int at = 2;
        while (at + 9 < bytes.Length && bytes[at] == 0xFF)
        {
            byte marker = bytes[at + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 2));
            bool frame = marker is >= 0xC0 and <= 0xCF && marker is not (0xC4 or 0xC8 or 0xCC);
            if (frame)
                return (BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 7)), BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(at + 5)));
            at += 2 + length;
        }
        return null;
    }

    private static bool Starts(byte[] bytes, byte[] signature) => bytes.Length >= signature.Length && bytes.AsSpan(0, signature.Length).SequenceEqual(signature);
}

using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brickplan.Tests.Support;

/// <summary>
/// Writes PNG and BMP files a row at a time, of any form a test needs and as large as it needs,
/// without ever holding the picture: each row is asked of a function as it is written.
/// </summary>
public static class LargePictures
{
    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++)
            c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        return c;
    }).ToArray();

    /// <summary>
    /// A PNG of the colour type and bit depth, its rows (samples packed as the format packs them,
    /// without the filter byte) given top to bottom; its pixels split over IDAT chunks of at most the size given.
    /// </summary>
    public static void Png(string path, int width, int height, int colourType, int depth, Func<int, byte[]> row,
        byte[]? palette = null, byte[]? transparency = null, bool interlaced = false, int idatBytes = 1 << 20)
    {
        using FileStream file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9], header[12]) = ((byte)depth, (byte)colourType, interlaced ? (byte)1 : (byte)0);
        Chunk(file, "IHDR", header);
        if (palette is not null)
            Chunk(file, "PLTE", palette);
        if (transparency is not null)
            Chunk(file, "tRNS", transparency);
        using var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0);
                zlib.Write(row(y));
            }
        }
        byte[] pixels = compressed.ToArray();
        for (int at = 0; at < pixels.Length; at += idatBytes)
            Chunk(file, "IDAT", pixels[at..Math.Min(pixels.Length, at + idatBytes)]);
        Chunk(file, "IEND", []);
    }

    /// <summary>A 24-bit BMP stored bottom row first, as BMPs are; its rows given top to bottom as RGB.</summary>
    public static void Bmp(string path, int width, int height, Func<int, byte[]> rgbRow)
    {
        int stride = (width * 3 + 3) & ~3;
        using FileStream file = File.Create(path);
        file.Write(BmpHeader(width, height, (long)stride * height, 54, bits: 24, compression: 0, colours: 0));
        var stored = new byte[stride];
        for (int y = height - 1; y >= 0; y--)
        {
            byte[] rgb = rgbRow(y);
            for (int x = 0; x < width; x++)
                (stored[x * 3], stored[x * 3 + 1], stored[x * 3 + 2]) = (rgb[x * 3 + 2], rgb[x * 3 + 1], rgb[x * 3]);
            file.Write(stored);
        }
    }

    /// <summary>An 8-bit run-length BMP, bottom row first: each row of the height given is one palette entry across.</summary>
    public static void RunLengthBmp(string path, int width, int height, Func<int, byte> entryOfRow, byte[] bgrPalette)
    {
        var data = new MemoryStream();
        for (int y = height - 1; y >= 0; y--)
        {
            for (int left = width; left > 0; left -= 255)
                data.Write([(byte)Math.Min(255, left), entryOfRow(y)]);
            data.Write([0, 0]);
        }
        data.Write([0, 1]);
        var palette = new byte[1024];
        for (int i = 0; i < bgrPalette.Length / 3; i++)
            bgrPalette.AsSpan(i * 3, 3).CopyTo(palette.AsSpan(i * 4));
        using FileStream file = File.Create(path);
        file.Write(BmpHeader(width, height, data.Length, 54 + palette.Length, bits: 8, compression: 1, colours: 256));
        file.Write(palette);
        data.WriteTo(file);
    }

    private static byte[] BmpHeader(int width, int height, long pixelBytes, int offset, short bits, int compression, int colours)
    {
        var header = new byte[54];
        "BM"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(2), checked((int)(offset + pixelBytes)));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(10), offset);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(28), bits);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(30), compression);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(34), checked((int)pixelBytes));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(38), 2835);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(42), 2835);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(46), colours);
        return header;
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        uint crc = 0xFFFFFFFF;
        foreach (byte b in typeBytes.Concat(data))
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc ^ 0xFFFFFFFF);
        file.Write(word);
    }
}

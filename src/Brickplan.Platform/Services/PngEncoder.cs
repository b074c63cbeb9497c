/*
 * Builds the PNG in memory as a signature followed by IHDR, IDAT and IEND chunks, and Save writes
 * the finished bytes to a path. Compress produces the whole pixel stream first, because WriteChunk
 * puts the data length before the data. WriteChunk also closes each chunk with a CRC from the
 * shared table.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brickplan.Platform.Services;

/// <summary>Writes a picture as an 8-bit RGBA PNG.</summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static byte[] Encode(Picture picture)
    {
        using var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8;
        // Colour type 6 is RGBA; the three bytes after it stay 0, which includes no interlacing,
        // as PngDecoder demands.
        header[9] = 6;
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(picture));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    public static void Save(Picture picture, string path) => File.WriteAllBytes(path, Encode(picture));

    private static byte[] Compress(Picture picture)
    {
        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last bytes, so this block must end before ToArray;
        // leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = picture.Width * 4;
            for (int row = 0; row < picture.Height; row++)
            {
                // Filter type 0 before each row: the bytes follow unchanged.
                zlib.WriteByte(0);
                zlib.Write(picture.Rgba, row * stride, stride);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        output.Write(length);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers type and data but not the length; feeding the first result into the
        // second call treats both as one run.
        uint crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        var crcBytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        output.Write(crcBytes);
    }

    private static uint Crc(uint crc, byte[] data)
    {
        foreach (byte b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is the CRC step for one byte, done bit by bit: 128 shifts down to 1 in seven rounds,
    /// and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

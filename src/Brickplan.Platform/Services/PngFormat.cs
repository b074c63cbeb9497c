using System.Buffers.Binary;

namespace Brickplan.Platform.Services;

/// <summary>What a PNG's header says of its pixels: the size, how many samples a pixel has and of how many bits, and whether they index a palette.</summary>
internal sealed record PngFormat(int Width, int Height, int Depth, int Channels, bool Palette)
{
    /// <summary>The format of the header's data, or null for one this decoder does not read (interlaced, or a depth the colour type has not).</summary>
    public static PngFormat? Of(byte[] header)
    {
        int width = BinaryPrimitives.ReadInt32BigEndian(header), height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        int depth = header[8];
        (int channels, int[] depths) = header[9] switch
        {
            0 => (1, new[] { 1, 2, 4, 8, 16 }),
            2 => (3, new[] { 8, 16 }),
            3 => (1, new[] { 1, 2, 4, 8 }),
            4 => (2, new[] { 8, 16 }),
            6 => (4, new[] { 8, 16 }),
            _ => (0, Array.Empty<int>()),
        };
        bool plain = header[10] == 0 && header[11] == 0 && header[12] == 0;
        return plain && depths.Contains(depth) && width > 0 && height > 0 ? new PngFormat(width, height, depth, channels, header[9] == 3) : null;
    }

    /// <summary>The bytes of one row of pixels, without its filter byte.</summary>
    public int RowBytes => checked((int)(((long)Width * Channels * Depth + 7) / 8));

    /// <summary>How far back a row's filter reaches: the bytes of one pixel, at least one.</summary>
    public int FilterStep => Math.Max(1, Channels * Depth / 8);
}

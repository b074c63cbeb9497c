/*
 * Turns PNG bytes into a picture of four bytes per pixel, or null when it cannot. Decode wraps
 * Read, which walks the chunks, takes size and channel count from IHDR and joins the IDAT data.
 * Only after that walk is the joined data inflated, since one zlib stream may be split over
 * several chunks. Unfilter then rebuilds the raw rows and ToRgba widens them.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brickplan.Platform.Services;

/// <summary>
/// Reads non-interlaced 8-bit PNG files (grey, grey with alpha, RGB, RGBA), enough for the
/// pictures the app writes itself; a window backend brings a decoder for everything else.
/// </summary>
public sealed class PngDecoder : IPictureDecoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public Picture? Decode(byte[] bytes)
    {
        // Read does not check each length itself: a bad chunk length or short pixel data throws
        // from slicing or reading, and ends here as null.
        try
        {
            return Read(bytes);
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    private static Picture? Read(byte[] bytes)
    {
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature))
            return null;
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (int at = 8; at + 8 <= bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            string type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            ReadOnlySpan<byte> data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = Channels(data[9]);
                if (data[8] != 8 || data[12] != 0 || channels == 0 || width <= 0 || height <= 0)
                    return null;
            }
            else if (type == "IDAT")
                compressed.Write(data);
            else if (type == "IEND")
                break;
            // Twelve covers the length, type and CRC fields of four bytes each; the CRC is passed
            // over without being compared.
            at += 12 + length;
        }
        if (channels == 0)
            return null;
        // Writing left the position at the end, so without this rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        return new Picture(width, height, ToRgba(Unfilter(zlib, width, height, channels), width * height, channels));
    }

    private static int Channels(byte colourType) => colourType switch
    {
        0 => 1,
        2 => 3,
        4 => 2,
        6 => 4,
        _ => 0,
    };

    private static byte[] Unfilter(Stream input, int width, int height, int channels)
    {
        int stride = width * channels;
        var pixels = new byte[stride * height];
        // Each stored row has one extra byte in front, naming its filter, hence x + 1 below.
        var row = new byte[stride + 1];
        for (int y = 0; y < height; y++)
        {
            input.ReadExactly(row);
            int start = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // Neighbours are the same channel of the adjacent pixel, already rebuilt: with 4
                // channels, byte 5 looks back to byte 1. Outside the picture they count as 0.
                int left = x >= channels ? pixels[start + x - channels] : 0;
                int up = y > 0 ? pixels[start - stride + x] : 0;
                int upLeft = y > 0 && x >= channels ? pixels[start - stride + x - channels] : 0;
                int predicted = row[0] switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException("Unknown PNG row filter."),
                };
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                pixels[start + x] = (byte)(row[x + 1] + predicted);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - upLeft, ties going to left, then up. For 10, 20
    /// and 15 the estimate is 15, so upLeft wins.
    /// </summary>
    private static int Paeth(int left, int up, int upLeft)
    {
        int p = left + up - upLeft;
        int toLeft = Math.Abs(p - left), toUp = Math.Abs(p - up), toUpLeft = Math.Abs(p - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }

    private static byte[] ToRgba(byte[] pixels, int count, int channels)
    {
        var rgba = new byte[count * 4];
        for (int i = 0; i < count; i++)
        {
            int from = i * channels;
            bool grey = channels <= 2;
            rgba[i * 4] = pixels[from];
            rgba[i * 4 + 1] = grey ? pixels[from] : pixels[from + 1];
            rgba[i * 4 + 2] = grey ? pixels[from] : pixels[from + 2];
            rgba[i * 4 + 3] = channels switch { 2 => pixels[from + 1], 4 => pixels[from + 3], _ => 255 };
        }
        return rgba;
    }
}

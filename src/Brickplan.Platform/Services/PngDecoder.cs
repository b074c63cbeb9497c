using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brickplan.Platform.Services;

/// <summary>
/// Reads PNG files that are not interlaced: grey, grey with alpha, RGB, RGBA and palette pictures
/// of every bit depth, enough for the pictures the app writes itself and for scanned plans; a
/// window backend brings a decoder for everything else. The pixels are read a row at a time, so a
/// picture made smaller never lies in memory whole.
/// </summary>
public sealed class PngDecoder : IPictureDecoder
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Whether the bytes begin as a PNG file does.</summary>
    public static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.Length >= 8 && bytes[..8].SequenceEqual(Signature);

    public Picture? Decode(byte[] bytes)
    {
        using var source = new MemoryStream(bytes, writable: false);
        return Decode(source, int.MaxValue);
    }

    public Picture? Decode(Stream picture, int longestSide)
    {
        try
        {
            return Read(picture, longestSide);
        }
        catch (Exception failure) when (failure is InvalidDataException or EndOfStreamException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    private static Picture? Read(Stream source, int longestSide)
    {
        Span<byte> signature = stackalloc byte[8];
        if (source.ReadAtLeast(signature, 8, throwOnEndOfStream: false) < 8 || !IsPng(signature))
            return null;
        PngFormat? format = null;
        byte[] palette = [];
        byte[] transparency = [];
        while (ReadChunkHead(source) is (int length, string type))
        {
            switch (type)
            {
                case "IHDR" when length == 13:
                    format = PngFormat.Of(ReadData(source, length));
                    if (format is null)
                        return null;
                    break;
                case "PLTE" when length <= 3 * 256 && length % 3 == 0:
                    palette = ReadData(source, length);
                    break;
                case "tRNS" when length <= 256:
                    transparency = ReadData(source, length);
                    break;
                case "IDAT":
                    return format is null ? null : Pixels(source, length, format, longestSide, new PngSamples(format, palette, transparency));
                case "IEND":
                    return null;
                default:
                    Skip(source, length + 4L);
                    break;
            }
        }
        return null;
    }

    private static Picture? Pixels(Stream source, int length, PngFormat format, int longestSide, PngSamples samples)
    {
        if (!PictureLimits.Readable(format.Width, format.Height) || (format.Palette && samples.PaletteSize == 0))
            return null;
        (int width, int height) = PictureScale.Fitted(format.Width, format.Height, longestSide);
        if (!PictureLimits.Holdable(width, height))
            return null;
        var reducer = new PictureReducer(format.Width, format.Height, width, height);
        var compressed = new IdatStream(source, length);
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        Unfilter(zlib, format, samples, reducer);
        // A file cut short after its last row is damaged all the same.
        zlib.CopyTo(Stream.Null);
        compressed.CopyTo(Stream.Null);
        return reducer.Picture();
    }

    /// <summary>A chunk's data and the check after it; only the small chunks before the pixels are read so.</summary>
    private static byte[] ReadData(Stream source, int length)
    {
        var data = new byte[length];
        source.ReadExactly(data);
        Skip(source, 4);
        return data;
    }

    /// <summary>A chunk's length and type, or null at the end of the stream.</summary>
    private static (int Length, string Type)? ReadChunkHead(Stream source)
    {
        Span<byte> head = stackalloc byte[8];
        if (source.ReadAtLeast(head, 8, throwOnEndOfStream: false) < 8)
            return null;
        int length = BinaryPrimitives.ReadInt32BigEndian(head);
        if (length < 0)
            throw new InvalidDataException("A PNG chunk longer than a PNG may hold.");
        return (length, Encoding.ASCII.GetString(head[4..]));
    }

    /// <summary>Reads past a chunk this decoder has no use for, however long it says it is, a little at a time.</summary>
    private static void Skip(Stream source, long count)
    {
        Span<byte> buffer = stackalloc byte[4096];
        while (count > 0)
        {
            int read = source.Read(buffer[..(int)Math.Min(buffer.Length, count)]);
            if (read == 0)
                throw new EndOfStreamException("The PNG ends inside a chunk.");
            count -= read;
        }
    }

    /// <summary>Undoes each row's filter against the row above and hands it on as RGBA.</summary>
    private static void Unfilter(Stream input, PngFormat format, PngSamples samples, PictureReducer reducer)
    {
        int stride = format.RowBytes, step = format.FilterStep;
        var above = new byte[stride];
        var pixels = new byte[stride];
        var row = new byte[stride + 1];
        var rgba = new byte[checked(format.Width * 4)];
        for (int y = 0; y < format.Height; y++)
        {
            input.ReadExactly(row);
            Unfilter(row[0], row.AsSpan(1), above, pixels, step);
            samples.ToRgba(pixels, rgba);
            reducer.Row(y, rgba);
            (above, pixels) = (pixels, above);
        }
    }

    /// <summary>One row's bytes from their filtered form, the filter chosen once for the row.</summary>
    private static void Unfilter(byte filter, ReadOnlySpan<byte> filtered, ReadOnlySpan<byte> above, Span<byte> pixels, int step)
    {
        switch (filter)
        {
            case 0:
                filtered.CopyTo(pixels);
                break;
            case 1:
                for (int x = 0; x < filtered.Length; x++)
                    pixels[x] = (byte)(filtered[x] + (x >= step ? pixels[x - step] : 0));
                break;
            case 2:
                for (int x = 0; x < filtered.Length; x++)
                    pixels[x] = (byte)(filtered[x] + above[x]);
                break;
            case 3:
                for (int x = 0; x < filtered.Length; x++)
                    pixels[x] = (byte)(filtered[x] + ((x >= step ? pixels[x - step] : 0) + above[x]) / 2);
                break;
            case 4:
                for (int x = 0; x < filtered.Length; x++)
                    pixels[x] = (byte)(filtered[x] + (x >= step ? Paeth(pixels[x - step], above[x], above[x - step]) : Paeth(0, above[x], 0)));
                break;
            default:
                throw new InvalidDataException("Unknown PNG row filter.");
        }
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

    /// <summary>
    /// The compressed pixels of a PNG as one stream: the data of its IDAT chunks, which stand one
    /// after another, read from the file as they are needed.
    /// </summary>
    private sealed class IdatStream(Stream source, int firstLength) : Stream
    {
        private int _left = firstLength;
        private bool _ended;

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_left == 0 && !_ended)
                NextChunk();
            if (_ended || buffer.Length == 0)
                return 0;
            int read = source.Read(buffer[..Math.Min(buffer.Length, _left)]);
            if (read == 0)
                throw new EndOfStreamException("The PNG ends inside its pixels.");
            _left -= read;
            return read;
        }

        private void NextChunk()
        {
            Skip(source, 4);
            if (ReadChunkHead(source) is (int length, "IDAT"))
                _left = length;
            else
                _ended = true;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}

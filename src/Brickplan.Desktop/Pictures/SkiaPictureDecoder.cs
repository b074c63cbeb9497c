using System.Runtime.InteropServices;
using Brickplan.Platform.Services;
using SkiaSharp;

namespace Brickplan.Desktop.Pictures;

/// <summary>Decodes any bitmap format Skia reads (PNG, JPEG, WebP, GIF, BMP) into an RGBA picture.</summary>
public sealed class SkiaPictureDecoder : IPictureDecoder
{
    public Picture? Decode(byte[] bytes)
    {
        // Bytes no codec reads are no picture; Skia's bitmap decoding would throw on them.
        using SKData data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null || !PictureLimits.Holdable(codec.Info.Width, codec.Info.Height))
            return null;
        using SKBitmap? decoded = SKBitmap.Decode(codec);
        return decoded is null || decoded.Width <= 0 || decoded.Height <= 0 ? null : Rgba(decoded);
    }

    /// <summary>
    /// Reads the picture at the smallest size its codec offers above the one wanted (JPEG and WebP
    /// read an eighth, a quarter or a half at once), a row at a time where the codec reads rows
    /// (BMP, JPEG), each row going into the smaller picture as it comes. Skia reads PNGs only
    /// whole, so a PNG is read a row at a time by the engine's own decoder, and whole by Skia only
    /// in a form that one does not read (interlaced). Any other picture is read whole up to the
    /// size a picture may be held at. A picture that does not read whole, cut short or damaged, is
    /// none. The stream must be able to seek.
    /// </summary>
    public Picture? Decode(Stream picture, int longestSide)
    {
        long start = picture.Position;
        if (IsPng(picture) && new PngDecoder().Decode(picture, longestSide) is { } streamed)
            return streamed;
        picture.Position = start;
        using SKCodec? codec = SKCodec.Create(picture);
        if (codec is null || !PictureLimits.Readable(codec.Info.Width, codec.Info.Height))
            return null;
        (int width, int height) = PictureScale.Fitted(codec.Info.Width, codec.Info.Height, longestSide);
        SKSizeI read = codec.GetScaledDimensions((float)width / codec.Info.Width);
        if (read.Width < width || read.Height < height)
            read = codec.Info.Size;
        return Read(codec, read, width, height) ?? (read != codec.Info.Size ? Read(codec, codec.Info.Size, width, height) : null);
    }

    /// <summary>Whether the stream holds a PNG, by its first bytes; the stream is left where it began.</summary>
    private static bool IsPng(Stream picture)
    {
        long start = picture.Position;
        Span<byte> head = stackalloc byte[8];
        int read = picture.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        picture.Position = start;
        return PngDecoder.IsPng(head[..read]);
    }

    /// <summary>The picture read at one of the sizes its codec offers and made smaller to the size wanted; null where the codec refuses that size or the picture is damaged.</summary>
    private static Picture? Read(SKCodec codec, SKSizeI read, int width, int height)
    {
        var info = new SKImageInfo(read.Width, read.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var reducer = new PictureReducer(read.Width, read.Height, width, height);
        if (codec.StartScanlineDecode(info) == SKCodecResult.Success)
            return Rows(codec, info, reducer) ? reducer.Picture() : null;
        if (!PictureLimits.Holdable(read.Width, read.Height))
            return null;
        var pixels = new byte[info.BytesSize];
        if (codec.GetPixels(info, pixels) != SKCodecResult.Success)
            return null;
        for (int y = 0; y < read.Height; y++)
            reducer.Row(y, pixels.AsSpan(y * info.RowBytes, info.RowBytes));
        return reducer.Picture();
    }

    /// <summary>Reads the rows one by one, in the order the file keeps them, into the reducer; false where one does not read.</summary>
    private static bool Rows(SKCodec codec, SKImageInfo info, PictureReducer reducer)
    {
        var row = new byte[info.RowBytes];
        GCHandle pinned = GCHandle.Alloc(row, GCHandleType.Pinned);
        try
        {
            IntPtr at = pinned.AddrOfPinnedObject();
            bool bottomUp = codec.ScanlineOrder == SKCodecScanlineOrder.BottomUp;
            for (int i = 0; i < info.Height; i++)
            {
                if (codec.GetScanlines(at, 1, info.RowBytes) != 1)
                    return false;
                reducer.Row(bottomUp ? codec.GetOutputScanline(i) : i, row);
            }
            return true;
        }
        finally
        {
            pinned.Free();
        }
    }

    private static Picture Rgba(SKBitmap source)
    {
        int width = source.Width, height = source.Height;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var rgba = new SKBitmap(info);
        using (var canvas = new SKCanvas(rgba))
        {
            canvas.Clear(SKColors.Transparent);
            using SKImage image = SKImage.FromBitmap(source);
            canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Nearest));
        }
        return new Picture(rgba.Width, rgba.Height, rgba.Bytes);
    }
}

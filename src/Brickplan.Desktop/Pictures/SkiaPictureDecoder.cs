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
        if (codec is null)
            return null;
        using SKBitmap? decoded = SKBitmap.Decode(codec);
        return decoded is null || decoded.Width <= 0 || decoded.Height <= 0 ? null : Rgba(decoded, decoded.Width, decoded.Height);
    }

    /// <summary>
    /// Reads the picture at the smallest size its codec offers above the one wanted (JPEG and WebP
    /// read an eighth, a quarter or a half at once), then draws it at the size wanted. A picture
    /// that does not read whole, cut short or damaged, is none.
    /// </summary>
    public Picture? Decode(byte[] bytes, int longestSide)
    {
        using SKData data = SKData.CreateCopy(bytes);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
            return null;
        (int width, int height) = PictureScale.Fitted(codec.Info.Width, codec.Info.Height, longestSide);
        SKSizeI read = codec.GetScaledDimensions((float)width / codec.Info.Width);
        if (read.Width < width || read.Height < height)
            read = codec.Info.Size;
        var info = new SKImageInfo(read.Width, read.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        SKCodecResult result = codec.GetPixels(info, bitmap.GetPixels());
        if (result == SKCodecResult.InvalidScale)
            return Decode(bytes) is { } whole ? PictureScale.Fit(whole, longestSide) : null;
        if (result != SKCodecResult.Success)
            return null;
        return Rgba(bitmap, width, height);
    }

    private static Picture Rgba(SKBitmap source, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var rgba = new SKBitmap(info);
        using (var canvas = new SKCanvas(rgba))
        {
            canvas.Clear(SKColors.Transparent);
            using SKImage image = SKImage.FromBitmap(source);
            var sampling = width == source.Width && height == source.Height
                ? new SKSamplingOptions(SKFilterMode.Nearest)
                : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
            canvas.DrawImage(image, new SKRect(0, 0, width, height), sampling);
        }
        return new Picture(rgba.Width, rgba.Height, rgba.Bytes);
    }
}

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
        if (decoded is null || decoded.Width <= 0 || decoded.Height <= 0)
            return null;
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var rgba = new SKBitmap(info);
        using (var canvas = new SKCanvas(rgba))
        {
            canvas.Clear(SKColors.Transparent);
            using SKImage image = SKImage.FromBitmap(decoded);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        }
        return new Picture(rgba.Width, rgba.Height, rgba.Bytes);
    }
}

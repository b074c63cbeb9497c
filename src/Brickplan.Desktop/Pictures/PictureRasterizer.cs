using Brickplan.Platform.Services;
using SkiaSharp;
using Svg.Skia;

namespace Brickplan.Desktop.Pictures;

/// <summary>
/// Turns SVG and bitmap files into RGBA pictures: SVGs drawn at the size asked, bitmaps as they are.
/// An SVG is parsed once and its drawing kept until the file changes, as a plan draws the same few
/// symbols many times over.
/// </summary>
public sealed class PictureRasterizer
{
    private readonly Dictionary<string, (DateTime Written, SKSvg Svg)> _svgs = new();

    /// <summary>The picture's own width and height; null when the file cannot be read.</summary>
    public (float Width, float Height)? NaturalSize(string path)
    {
        if (IsSvg(path))
            return Svg(path) is { } picture ? (picture.CullRect.Width, picture.CullRect.Height) : null;
        using var codec = SKCodec.Create(path);
        return codec is null ? null : (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>The picture drawn into width by height pixels; null when the file cannot be read.</summary>
    public Picture? Render(string path, int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            if (!Draw(canvas, path, width, height))
                return null;
        }
        return new Picture(width, height, bitmap.Bytes);
    }

    /// <summary>A bitmap file at its own size, or an SVG at its own size scaled by the factor.</summary>
    public Picture? RenderNatural(string path, float svgScale = 1f)
    {
        if (NaturalSize(path) is not { } size)
            return null;
        float scale = IsSvg(path) ? svgScale : 1f;
        return Render(path, (int)MathF.Ceiling(size.Width * scale), (int)MathF.Ceiling(size.Height * scale));
    }

    private bool Draw(SKCanvas canvas, string path, int width, int height)
    {
        if (IsSvg(path))
        {
            SKPicture? picture = Svg(path);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
                return false;
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
            return true;
        }
        using SKBitmap? source = SKBitmap.Decode(path);
        if (source is null)
            return false;
        using var paint = new SKPaint { IsAntialias = true };
        using SKImage image = SKImage.FromBitmap(source);
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        return true;
    }

    /// <summary>The SVG's drawing, parsed again only when the file was written since; null when it cannot be read.</summary>
    private SKPicture? Svg(string path) => Document(path)?.Picture;

    /// <summary>An SVG file as loaded, its drawing and its shapes, kept while the file stays as it is; null for other files.</summary>
    public SKSvg? Document(string path)
    {
        if (!IsSvg(path) || !File.Exists(path))
            return null;
        DateTime written = File.GetLastWriteTimeUtc(path);
        if (_svgs.TryGetValue(path, out var known) && known.Written == written)
            return known.Svg;
        if (_svgs.Remove(path))
            known.Svg.Dispose();
        // The loader is kept: its picture lives as long as it does.
        var svg = new SKSvg();
        svg.Load(path);
        _svgs[path] = (written, svg);
        return svg;
    }

    private static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
}

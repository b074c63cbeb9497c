using Brickplan.Desktop.Pictures;
using Brickplan.Platform.Services;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>Gives the window the app's own icon, drawn from its SVG.</summary>
public static class AppIcon
{
    public const string AssetName = "icons/brickplan.svg";
    private const int Size = 128;

    /// <summary>The icon's picture, or null when its file cannot be drawn; needs no window.</summary>
    public static Picture? Draw(AssetPictures assets) =>
        assets.Resolve(AssetName) is { } path ? new PictureRasterizer().Render(path, Size, Size) : null;

    public static unsafe void Apply(Picture picture)
    {
        fixed (byte* pixels = picture.Rgba)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}

/*
 * Ties pixel bytes to a width and height that are checked against them once, on construction.
 */
namespace Brickplan.Platform.Services;

/// <summary>An RGBA picture, rows from the top, four bytes a pixel.</summary>
public sealed class Picture
{
    public Picture(int width, int height, byte[] rgba)
    {
        // A picture 2 wide and 3 high needs exactly 24 bytes.
        if (rgba.Length != width * height * 4)
            throw new ArgumentException("The pixel data does not match the size.", nameof(rgba));
        Width = width;
        Height = height;
        // The array is kept, not copied, so later writes to it change the picture.
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public static Picture Filled(int width, int height, byte r, byte g, byte b)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            // Full alpha, so the fill is opaque.
            pixels[i + 3] = 255;
        }
        return new Picture(width, height, pixels);
    }
}

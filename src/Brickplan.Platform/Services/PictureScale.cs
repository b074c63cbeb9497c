namespace Brickplan.Platform.Services;

/// <summary>Makes a picture smaller by averaging the pixels each new one covers.</summary>
public static class PictureScale
{
    /// <summary>The size a picture takes to fit its longest side in the given one, its shape kept; as it is where it fits.</summary>
    public static (int Width, int Height) Fitted(int width, int height, int longestSide)
    {
        int longest = Math.Max(width, height);
        if (longest <= longestSide)
            return (width, height);
        double scale = (double)longestSide / longest;
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    public static Picture Fit(Picture picture, int longestSide)
    {
        (int width, int height) = Fitted(picture.Width, picture.Height, longestSide);
        if (width == picture.Width && height == picture.Height)
            return picture;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            int y0 = y * picture.Height / height;
            int y1 = Math.Max(y0 + 1, (y + 1) * picture.Height / height);
            for (int x = 0; x < width; x++)
            {
                int x0 = x * picture.Width / width;
                int x1 = Math.Max(x0 + 1, (x + 1) * picture.Width / width);
                Average(picture, x0, x1, y0, y1, rgba, (y * width + x) * 4);
            }
        }
        return new Picture(width, height, rgba);
    }

    private static void Average(Picture picture, int x0, int x1, int y0, int y1, byte[] into, int at)
    {
        long r = 0, g = 0, b = 0, a = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int i = (y * picture.Width + x) * 4;
                r += picture.Rgba[i];
                g += picture.Rgba[i + 1];
                b += picture.Rgba[i + 2];
                a += picture.Rgba[i + 3];
            }
        }
        long count = (long)(x1 - x0) * (y1 - y0);
        into[at] = (byte)(r / count);
        into[at + 1] = (byte)(g / count);
        into[at + 2] = (byte)(b / count);
        into[at + 3] = (byte)(a / count);
    }
}

using SkiaSharp;

namespace Brickplan.Tests.Support;

/// <summary>
/// How far two pictures of one scene differ, antialiasing aside: both are softened by a 3x3 box
/// blur (an edge drawn hard in one and smooth in the other then differs by well under a third of
/// its contrast) and the pixels whose colour still differs by more than a threshold are counted.
/// </summary>
public static class PictureDifference
{
    /// <summary>Colour steps (of 255) past which a softened pixel counts as different.</summary>
    public const int Threshold = 64;

    public static double ShareDiffering(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int[] softA = Softened(a), softB = Softened(b);
        int differing = 0;
        for (int i = 0; i < softA.Length; i += 3)
        {
            int most = Math.Max(Math.Abs(softA[i] - softB[i]), Math.Max(Math.Abs(softA[i + 1] - softB[i + 1]), Math.Abs(softA[i + 2] - softB[i + 2])));
            if (most > Threshold)
                differing++;
        }
        return differing / (double)(a.Width * a.Height);
    }

    private static int[] Softened(SKBitmap picture)
    {
        int w = picture.Width, h = picture.Height;
        SKColor[] pixels = picture.Pixels;
        var soft = new int[w * h * 3];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int r = 0, g = 0, b = 0, n = 0;
                for (int yy = Math.Max(0, y - 1); yy <= Math.Min(h - 1, y + 1); yy++)
                {
                    for (int xx = Math.Max(0, x - 1); xx <= Math.Min(w - 1, x + 1); xx++)
                    {
                        SKColor c = pixels[yy * w + xx];
                        r += c.Red;
                        g += c.Green;
                        b += c.Blue;
                        n++;
                    }
                }
                int at = (y * w + x) * 3;
                soft[at] = r / n;
                soft[at + 1] = g / n;
                soft[at + 2] = b / n;
            }
        }
        return soft;
    }
}

namespace Brickplan.Platform.Services;

/// <summary>The size a picture is made smaller to; <see cref="PictureReducer"/> makes it so.</summary>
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
}

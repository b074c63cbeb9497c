namespace Brickplan.Platform.Services;

/// <summary>
/// How large a picture the decoders take: one they hold whole, as RGBA pixels, is at most 8,192
/// pixels square; a larger one is read a row at a time into a smaller copy, up to a size whose
/// reading still ends in a few seconds.
/// </summary>
public static class PictureLimits
{
    /// <summary>The most bytes of pixels a decoder holds at once: an RGBA picture of 8,192 by 8,192.</summary>
    public const long MostHeldBytes = 8192L * 8192 * 4;

    /// <summary>The longest side of a picture read at all.</summary>
    public const int MostSide = 65_535;

    /// <summary>The most pixels of a picture read at all, a row at a time.</summary>
    public const long MostPixels = 1L << 30;

    /// <summary>Whether a picture of the size is read at all.</summary>
    public static bool Readable(int width, int height) =>
        width > 0 && height > 0 && width <= MostSide && height <= MostSide && (long)width * height <= MostPixels;

    /// <summary>Whether a picture of the size may be held whole.</summary>
    public static bool Holdable(int width, int height) => Readable(width, height) && (long)width * height * 4 <= MostHeldBytes;
}

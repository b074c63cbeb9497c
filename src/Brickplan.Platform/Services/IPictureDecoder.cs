namespace Brickplan.Platform.Services;

public interface IPictureDecoder
{
    /// <summary>The picture in a file's bytes, or null when they are not a picture this decoder reads.</summary>
    Picture? Decode(byte[] bytes);

    /// <summary>
    /// The picture made smaller, its shape kept, where a side is longer than the longest given;
    /// null as for <see cref="Decode(byte[])"/>. A decoder that can read a picture smaller straight
    /// away does, so a very large one never lies in memory whole.
    /// </summary>
    Picture? Decode(byte[] bytes, int longestSide) => Decode(bytes) is { } picture ? PictureScale.Fit(picture, longestSide) : null;
}

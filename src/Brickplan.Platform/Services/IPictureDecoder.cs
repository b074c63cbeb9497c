namespace Brickplan.Platform.Services;

public interface IPictureDecoder
{
    /// <summary>
    /// The picture in a file's bytes, or null when they are not a picture this decoder reads, are
    /// damaged, or hold one larger than <see cref="PictureLimits.MostHeldBytes"/>.
    /// </summary>
    Picture? Decode(byte[] bytes);

    /// <summary>
    /// The picture read from a stream, made smaller, its shape kept, where a side is longer than
    /// the longest given; null as for <see cref="Decode(byte[])"/>, or beyond what
    /// <see cref="PictureLimits.Readable"/> allows. Its pixels are read a row at a time where the
    /// format lets them be, so a very large picture never lies in memory whole.
    /// </summary>
    Picture? Decode(Stream picture, int longestSide);
}

namespace Brickplan.Platform.Services;

public interface IPictureDecoder
{
    /// <summary>The picture in a file's bytes, or null when they are not a picture this decoder reads.</summary>
    Picture? Decode(byte[] bytes);
}

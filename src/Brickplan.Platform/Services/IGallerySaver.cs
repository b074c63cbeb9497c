namespace Brickplan.Platform.Services;

public interface IGallerySaver
{
    /// <summary>Where a picture saved under the album and file name goes, so a failure can name it.</summary>
    string Destination(string album, string fileName);

    /// <summary>Copies a picture into the user's picture collection and returns where it went.</summary>
    string SavePicture(string sourcePath, string album, string fileName);
}

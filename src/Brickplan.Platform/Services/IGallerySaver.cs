namespace Brickplan.Platform.Services;

public interface IGallerySaver
{
    /// <summary>Copies a picture into the user's picture collection and returns where it went.</summary>
    string SavePicture(string sourcePath, string album, string fileName);
}

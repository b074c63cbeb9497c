namespace Brickplan.Platform.Services;

public interface IFilePicker
{
    /// <summary>Asks the user for a picture file; the callback gets its path, or null when none was chosen.</summary>
    void PickImage(Action<string?> onPicked);
}

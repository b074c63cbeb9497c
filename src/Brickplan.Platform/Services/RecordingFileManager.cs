/*
 * Appends each requested folder to a list, repeats included, and returns true without opening
 * anything.
 */
namespace Brickplan.Platform.Services;

public sealed class RecordingFileManager : IFileManager
{
    private readonly List<string> _shown = new();

    public IReadOnlyList<string> Shown => _shown;

    public bool ShowFolder(string folder)
    {
        _shown.Add(folder);
        return true;
    }
}

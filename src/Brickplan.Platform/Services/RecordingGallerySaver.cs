/*
 * Notes each requested save as a "source -> target" line and returns the joined album path,
 * without copying a file or creating a folder.
 */
namespace Brickplan.Platform.Services;

public sealed class RecordingGallerySaver : IGallerySaver
{
    private readonly List<string> _saved = new();

    public IReadOnlyList<string> Saved => _saved;

    public string Destination(string album, string fileName) => Path.Combine(album, fileName);

    public string SavePicture(string sourcePath, string album, string fileName)
    {
        string target = Destination(album, fileName);
        _saved.Add($"{sourcePath} -> {target}");
        return target;
    }
}

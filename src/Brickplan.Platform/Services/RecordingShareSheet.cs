/*
 * Logs shares as text in one list, in call order, with a "file" or "text" prefix telling the two
 * kinds apart.
 */
namespace Brickplan.Platform.Services;

public sealed class RecordingShareSheet : IShareSheet
{
    private readonly List<string> _shared = new();

    public IReadOnlyList<string> Shared => _shared;

    public void ShareFile(string path, string subject, string text) => _shared.Add($"file {path} | {subject} | {text}");

    public void ShareText(string subject, string text) => _shared.Add($"text {subject} | {text}");
}

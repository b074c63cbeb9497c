/*
 * Keeps the addresses it is given, in call order, and opens none.
 */
namespace Brickplan.Platform.Services;

public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address) => _opened.Add(address);
}

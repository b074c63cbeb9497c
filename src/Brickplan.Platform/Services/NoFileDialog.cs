namespace Brickplan.Platform.Services;

/// <summary>Runs with no desktop file dialog: headless ones, and desktops without one.</summary>
public sealed class NoFileDialog : IFileDialog
{
    public Task<string?>? Ask(string title, IReadOnlyList<string> extensions, bool saving, string folder, string suggestedName) => null;

    public void CloseOpen()
    {
    }
}

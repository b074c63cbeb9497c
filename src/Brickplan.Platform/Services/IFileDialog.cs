namespace Brickplan.Platform.Services;

/// <summary>The desktop's own file dialog, where it has one.</summary>
public interface IFileDialog
{
    /// <summary>
    /// Opens the dialog and answers later with the chosen path, or null for a cancel. Returns null
    /// at once when the desktop has no dialog, and the app shows its own chooser instead.
    /// </summary>
    Task<string?>? Ask(string title, IReadOnlyList<string> extensions, bool saving, string folder, string suggestedName);

    /// <summary>Closes a dialog that is open, which then answers none: the user gave up on it, or the app ends.</summary>
    void CloseOpen();
}

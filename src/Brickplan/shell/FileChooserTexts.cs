/*
 * The English wording doubles as the lookup key: FileChooser passes these texts to
 * InterfaceTexts.Now, which translates by the text itself, so one reworded here but not in the
 * translation tables shows in English.
 */
namespace Brickplan.Shell;

/// <summary>The English texts of the file chooser; the translation tables carry them in every language.</summary>
public static class FileChooserTexts
{
    public const string Up = "Up";
    public const string FileName = "File name";
    public const string Open = "Open";
    public const string Save = "Save";
    public const string Cancel = "Cancel";
    /// <summary>
    /// Filled with the trimmed name as typed, not the full path.
    /// </summary>
    public const string NoSuchFile = "There is no file {0} in this folder.";
    public const string NoName = "Type a file name first.";
    public const string Unreadable = "This folder cannot be read: {0}.";
    public const string Replace = "{0} is already there. Press Replace to replace it.";
    public const string ReplaceCaption = "Replace";
    public const string WaitingTitle = "Waiting for the file chooser";
    public const string Waiting = "Choose the file in the file chooser window. Brickplan goes on when it closes.";
}

using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.Output;

/// <summary>
/// Tells where a file was written, by its full path, in the log and in a notice that stays until
/// the user closes it, with the folder a press away and a copy to save wherever the user likes.
/// Every command that writes a file for the user calls <see cref="Tell"/> once the file is there.
/// </summary>
public sealed class WrittenFileNotice : Behaviour
{
    public SceneObject window = null!;
    public UiText path = null!;

    /// <summary>Asks where a copy goes.</summary>
    public FileChooser? chooser;

    /// <summary>Shown with the reason when a copy cannot be written.</summary>
    public SceneObject? failureWindow;

    /// <summary>What the notice's title says, in English; the title shows it in the interface language.</summary>
    public string Title { get; private set; } = "";

    /// <summary>The full path of the file the notice names.</summary>
    public string? File { get; private set; }

    /// <summary>The file a copy is made from: the named file, unless its writer gave another.</summary>
    public string? CopySource { get; private set; }

    /// <summary>
    /// Tells that a file was written: the log names its full path, and the notice, where the scene
    /// has one, shows it under the title (English, shown translated). A copy saved from the notice
    /// is made from copySource, or from the file itself when none is given.
    /// </summary>
    public static void Tell(Engine engine, string title, string path, string? copySource = null)
    {
        string full = Path.GetFullPath(path);
        engine.Log.Info(TextMatch.Fill(OutputTexts.WrittenLog, [full]));
        engine.Scene.FindComponent<WrittenFileNotice>()?.Show(title, full, Path.GetFullPath(copySource ?? full));
    }

    private void Show(string title, string file, string copySource)
    {
        Title = title;
        File = file;
        CopySource = copySource;
        path.Text = file;
        window.SetActive(true);
    }

    /// <summary>Shows the folder of the named file in the file manager.</summary>
    public void OpenFolder()
    {
        if (File is { } file && Path.GetDirectoryName(file) is { } folder)
            Engine.Services.Files.ShowFolder(folder);
    }

    /// <summary>Asks where to save a copy, offering the file's own name; the chooser asks before it replaces a file.</summary>
    public void SaveCopyAs()
    {
        if (chooser is null || File is not { } file)
            return;
        string extension = Path.GetExtension(file);
        chooser.Open(new FileChoice(OutputTexts.SaveCopyTitle, [extension], Saving: true, Path.GetFileName(file)),
            target => { if (target is not null) SaveCopyAs(target); });
    }

    /// <summary>Saves a copy of the named file at the path, replacing a file there.</summary>
    public void SaveCopyAs(string target)
    {
        if (CopySource is { } source)
            FileCopy.Save(Engine, source, target);
    }

    public void Close() => window.SetActive(false);
}

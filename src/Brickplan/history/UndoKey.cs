using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// Ctrl+Z presses the undo button, Ctrl+Y and Ctrl+Shift+Z the redo button. It sits on the bar
/// that holds the buttons, so it is off whenever that bar is, and it leaves the keys alone while a
/// text input takes the keys or a file chooser is open.
/// </summary>
public sealed class UndoKey : Behaviour
{
    public const string Key = "Ctrl+Z";
    public static readonly string[] RedoKeys = ["Ctrl+Y", "Ctrl+Shift+Z"];

    protected override void Update()
    {
        if (Engine.Ui.TakesKeys || Shell.FileChooser.IsBusy(Engine) || Undo.instance is not { } history)
            return;
        if (Engine.Input.KeyPressed(Key))
            history.undoButton();
        else if (RedoKeys.Any(Engine.Input.KeyPressed))
            history.redoButton();
    }
}

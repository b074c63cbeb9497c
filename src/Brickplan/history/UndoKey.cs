using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// Ctrl+Z presses the undo button. It sits on the bar that holds the button, so it is off whenever
/// that bar is, and it leaves the key alone while a text input takes the keys.
/// </summary>
public sealed class UndoKey : Behaviour
{
    public const string Key = "Ctrl+Z";

    protected override void Update()
    {
        if (Engine.Input.KeyPressed(Key) && Engine.Ui.FocusedInput == null)
            Undo.instance?.undoButton();
    }
}

/*
 * Adds the EditorKeys component to the top bar, gives it the hub, and then writes tooltips to
 * buttons found by panel and button name, which is why the bars must be filled first.
 */
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>Puts the editor's keys on its top bar and names the keys in the tooltips of the buttons they stand for.</summary>
public static class EditorKeysBuilder
{
    /// <summary>
    /// The names must match those given elsewhere: UndoButton comes from the caption Undo plus
    /// Button, and Option3 is the fourth line slot, Clone. Reordering the line slots would put
    /// these tooltips on the wrong buttons.
    /// </summary>
    private static readonly (string Panel, string Button, string Tooltip)[] Tooltips =
    [
        ("TopButtons", "UndoButton", "Undo (Ctrl+Z)"),
        ("TopButtons", "RedoButton", "Redo (Ctrl+Y)"),
        ("TopButtons", "SaveButton", "Save (Ctrl+S)"),
        ("TopButtons", "OpenButton", "Open (Ctrl+O)"),
        ("MainButton", "FitButton", "Zoom to fit (F)"),
        (EditorInterface.LineOptionName, "Option0", "Delete (Delete)"),
        (EditorInterface.LineOptionName, "Option1", "Move (arrow keys nudge)"),
        (EditorInterface.LineOptionName, "Option3", "Clone (Ctrl+C, Ctrl+V)"),
        (EditorInterface.LineOptionName, "Option4", "Done (Esc)"),
        (EditorInterface.DecorationOptionName, "Option0", "Done (Esc)"),
    ];

    public static void Build(ApplicationManager hub)
    {
        hub.topbuttons.AddComponent<EditorKeys>().hub = hub;
        SceneObject editor = hub.mainButton.Parent!;
        foreach ((string panel, string button, string tooltip) in Tooltips)
        {
            // A panel or button that is not found, or has no Selectable, is skipped silently, so a
            // renamed button loses its tooltip without any error.
            if (editor.FindDescendant(panel)?.FindDescendant(button)?.GetComponent<Selectable>() is { } control)
                control.Tooltip = tooltip;
        }
    }
}

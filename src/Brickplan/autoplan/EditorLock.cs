using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.AutoPlan;

/// <summary>
/// Keeps the editor's controls out of reach while a plan is generated: the format elements hide
/// and the first five tools, the top bar and the door buttons stop taking clicks.
/// </summary>
public static class EditorLock
{
    public const int LockedTools = 5;

    public static void Hold(ApplicationManager hub) => Set(hub, false);

    public static void Release(ApplicationManager hub) => Set(hub, true);

    private static void Set(ApplicationManager hub, bool open)
    {
        foreach (SceneObject element in hub.formats.Children)
            element.SetActive(open);
        IEnumerable<Button> buttons = ChildButtons(hub.mainButton).Take(LockedTools)
            .Concat(ChildButtons(hub.topbuttons))
            .Concat(ChildButtons(hub.doorButtonForAi));
        foreach (Button button in buttons)
            button.Interactable = open;
    }

    private static IEnumerable<Button> ChildButtons(SceneObject panel) =>
        panel.Children.Select(c => c.GetComponent<Button>()).OfType<Button>();
}

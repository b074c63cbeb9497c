using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Shell;

/// <summary>
/// Every window opened from the home menu stands on the menu's plain backdrop: one that hides the
/// menu would otherwise stand over the editor built beneath it, and one that keeps the menu shown
/// (language, quit) would float over the menu's tiles. The same window opened from the editor
/// stays over the editor.
/// </summary>
public sealed class HomeWindowBackdrop : Behaviour
{
    public ApplicationManager am = null!;
    public SceneObject backdrop = null!;
    public List<SceneObject> homeWindows = new();

    private bool _fromHome = true;

    private bool HomeWindowOpen => homeWindows.Exists(w => w.ActiveSelf);

    protected override void Update()
    {
        if (am.gameMenu.ActiveSelf)
            _fromHome = true;
        else if (!HomeWindowOpen)
            _fromHome = false;
        backdrop.SetActive(_fromHome && HomeWindowOpen);
    }
}

using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.Shell;

/// <summary>
/// The editor stays built under the home menu, so a window opened from the home menu, which hides
/// the menu, gets the menu's plain backdrop behind it instead of the editor. The same window opened
/// from the editor stays over the editor.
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
        backdrop.SetActive(_fromHome && !am.gameMenu.ActiveSelf && HomeWindowOpen);
    }
}

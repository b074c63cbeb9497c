using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Shell;

namespace Brickplan.SceneSetup;

/// <summary>Puts the home menu's backdrop, for the home menu's windows, between the editor and those windows.</summary>
public static class HomeWindowBackdropBuilder
{
    public const string BackdropName = "HomeWindowBackdrop";

    /// <summary>The hidden backdrop, made right after the home menu so it draws over the editor and under the windows.</summary>
    public static SceneObject Backdrop(SceneObject canvasObject)
    {
        SceneObject backdrop = Widgets.Panel(canvasObject, BackdropName, UiStyle.Backdrop, active: false);
        UiLayout.Fill(backdrop);
        return backdrop;
    }

    public static void Build(ApplicationManager hub, SceneObject canvasObject, SceneObject backdrop)
    {
        HomeWindowBackdrop cover = canvasObject.AddComponent<HomeWindowBackdrop>();
        cover.am = hub;
        cover.backdrop = backdrop;
        cover.homeWindows.AddRange([hub.loadMenu, hub.settingWindow, hub.languageWindow, hub.quitwindow, hub.mapWindow, hub.AutoPlanMenu]);
    }
}

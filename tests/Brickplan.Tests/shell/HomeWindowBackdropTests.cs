/*
 * Checks when the backdrop behind home windows is shown and where it lies among its siblings.
 * Scripts finish the intro, open a window by its command and run a frame, after which the tests
 * read active flags and child order. Order stands for depth here: a later child lies over an
 * earlier one. The backdrop belongs to windows opened from home, so the same window opened from
 * the editor goes without it.
 */
using Brickplan.Platform.Scene;
using Brickplan.SceneSetup;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

public sealed class HomeWindowBackdropTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private SceneObject Backdrop => _app.Engine.Scene.FindComponent<HomeWindowBackdrop>()!.backdrop;

    /// <summary>
    /// Climbs two levels from the main button to the object that holds the editor and the windows,
    /// then searches below it by name. Moving the button in the tree breaks this lookup.
    /// </summary>
    private SceneObject Window(string name) => _app.Hub.mainButton.Parent!.Parent!.FindDescendant(name)!;

    [Theory]
    [InlineData("OpenMapWindow", "MapWindow")]
    [InlineData("OpenSettingWindow", "SettingWindow")]
    [InlineData("LetsOpenSaveFiles", "LoadMenu")]
    [InlineData("openAiMap", "AutoPlanMenu")]
    public void A_window_that_hides_the_home_menu_stands_on_its_backdrop_over_the_editor(string command, string window)
    {
        _app.Play("call IntroScreen.FinshiedScreen", "frames 1", $"call {command}", "frames 1");

        Assert.False(_app.Hub.gameMenu.ActiveSelf);
        Assert.True(Backdrop.ActiveSelf);
        Assert.Equal(HomeWindowBackdropBuilder.BackdropName, Backdrop.Name);
        List<SceneObject> layers = Backdrop.Parent!.Children.ToList();
        // Editor, backdrop, window is the order required, so the backdrop covers the editor
        // without covering the window.
        Assert.True(layers.IndexOf(_app.Hub.mainButton.Parent!) < layers.IndexOf(Backdrop));
        Assert.True(layers.IndexOf(Backdrop) < layers.IndexOf(Window(window)));
    }

    [Theory]
    [InlineData("OpenlanguageWindow", "LanguageWindow")]
    [InlineData("OpenQuitApplicationWindow", "QuitWindow")]
    public void A_window_over_the_home_menu_stands_on_the_same_backdrop_and_leaves_with_it(string command, string window)
    {
        _app.Play("call IntroScreen.FinshiedScreen", "frames 1", $"call {command}", "frames 1");

        Assert.True(_app.Hub.gameMenu.ActiveSelf);
        Assert.True(Backdrop.ActiveSelf);
        List<SceneObject> layers = Backdrop.Parent!.Children.ToList();
        Assert.True(layers.IndexOf(_app.Hub.gameMenu) < layers.IndexOf(Backdrop));
        Assert.True(layers.IndexOf(Backdrop) < layers.IndexOf(Window(window)));

        // The window is switched off directly, without its close command. The backdrop must
        // therefore follow the window's active state, which it does by the next frame.
        Window(window).SetActive(false);
        _app.Frames();

        Assert.False(Backdrop.ActiveSelf);
    }

    [Fact]
    public void Closing_the_window_goes_back_to_the_home_menu_without_the_backdrop()
    {
        _app.Play("call IntroScreen.FinshiedScreen", "frames 1", "call OpenMapWindow", "frames 1", "call CloseMapWindow", "frames 1");

        Assert.True(_app.Hub.gameMenu.ActiveSelf);
        Assert.False(Backdrop.ActiveSelf);
    }

    [Fact]
    public void Saved_projects_opened_from_the_editor_stand_over_the_editor()
    {
        // LetsDrawMap leaves home for the editor first. That step is the only difference from
        // opening saved projects at home, where the backdrop does appear.
        _app.Play("call IntroScreen.FinshiedScreen", "call LetsDrawMap", "frames 1", "call LetsOpenSaveFiles", "frames 1");

        Assert.True(_app.Hub.loadMenu.ActiveSelf);
        Assert.False(Backdrop.ActiveSelf);
    }

    [Fact]
    public void Closing_saved_projects_opened_at_home_leaves_the_editor_in_front()
    {
        _app.Play("call IntroScreen.FinshiedScreen", "frames 1", "call LetsOpenSaveFiles", "frames 1");
        Assert.True(Backdrop.ActiveSelf);

        // Unlike CloseMapWindow, this command does not bring the home menu back, so both the menu
        // and the backdrop must be gone.
        _app.Play("call SaveAndLoadData.CloseloadSceance", "frames 1");

        Assert.False(Backdrop.ActiveSelf);
        Assert.False(_app.Hub.gameMenu.ActiveSelf);
    }
}

using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.ShownInterface;

namespace Brickplan.Tests.Layout;

/// <summary>
/// The intro and the windows opened from the home menu fit the smallest windows: centred on the
/// screen (the editor's bar and tool column are hidden under the menu, nothing to keep clear of),
/// and every control of theirs across inside them.
/// </summary>
public sealed class HomeWindowsFitTests
{
    public static TheoryData<int, int> Sizes() => new() { { 800, 600 }, { 1024, 600 }, { 1280, 720 } };

    private static void Fits(AppFixture app, SceneObject window, string name)
    {
        ScreenRect screen = Window(app);
        ScreenRect face = RectOf(window);
        Assert.True(Inside(face, screen), $"{name} {face} runs off the window {screen}");
        float left = face.X, right = screen.Width - face.X - face.Width;
        Assert.True(Math.Abs(left - right) <= 1f, $"{name} stands {left} from the left edge and {right} from the right");
        foreach (SceneObject control in window.SelfAndDescendants().Where(n => n.ActiveInHierarchy && n.GetComponent<Selectable>() is not null))
        {
            ScreenRect rect = RectOf(control);
            Assert.True(rect.X >= face.X - 0.5f && rect.X + rect.Width <= face.X + face.Width + 0.5f,
                $"{name}: {control.Name} {rect} reaches past the window's sides {face}");
        }
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_intro_card_and_the_home_windows_are_centred_with_every_control_inside(int width, int height)
    {
        using var app = new AppFixture(width, height);
        app.Frames(2);
        Fits(app, app.Hub.demos.FindDescendant("FirstScreen")!.FindDescendant("Card")!, "the intro card");

        app.Play("call IntroScreen.FinshiedScreen", "call LetsOpenSaveFiles", "frames 2");
        Fits(app, app.Hub.loadMenu, "the saved projects");
        app.Play("call SaveAndLoadData.CloseloadSceance", "call OpenSettingWindow", "frames 2");
        Fits(app, app.Hub.settingWindow, "the settings");
        app.Play("call CloseSettingWindow", "call OpenlanguageWindow", "frames 2");
        Fits(app, app.Hub.languageWindow, "the language window");
    }
}

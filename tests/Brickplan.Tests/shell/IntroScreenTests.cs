/*
 * Checks the four-page intro that lies over the home menu: which page is visible, how its buttons
 * lead from page to page, and when it counts as finished. Each test starts its own app through
 * AppFixture, drives it with script commands or with Tap on the page buttons, and reads the
 * outcome through Shown and the stored DemoScreen number. That number reads 0 while the intro is
 * unfinished and 2 once it has been finished or skipped. Tests about a later run open a second
 * fixture on the same data path, so the stored preferences carry the state across.
 */
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

public sealed class IntroScreenTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private static IntroScreen Intro(AppFixture app) => app.Engine.Scene.FindComponent<IntroScreen>()!;

    /// <summary>
    /// Lists the pages in order, first to fourth. ActiveInHierarchy also counts a page as hidden
    /// when one of its parents is off.
    /// </summary>
    private static bool[] Shown(IntroScreen intro) =>
        [intro.firstScreen.ActiveInHierarchy, intro.secondScreen.ActiveInHierarchy, intro.thirdScreen.ActiveInHierarchy, intro.fourthScreen.ActiveInHierarchy];

    /// <summary>
    /// Presses and releases at the middle of a widget. Script positions are plan coordinates while
    /// ScreenRect is in pixels, so the centre is converted with the current view first.
    /// </summary>
    private void Tap(SceneObject widget)
    {
        string at = AppFixture.At(_app.Engine.View.ScreenToPlan(widget.GetComponent<UiRect>()!.ScreenRect.Center));
        _app.Play($"down {at}", $"up {at}");
    }

    [Fact]
    public void A_first_run_shows_the_first_intro_page_over_the_home_menu()
    {
        Assert.True(_app.Hub.demos.ActiveInHierarchy);
        Assert.Same(_app.Hub.gameMenu, _app.Hub.demos.Parent);
        Assert.Equal([true, false, false, false], Shown(Intro(_app)));
    }

    [Theory]
    [InlineData("FirstScreen", new[] { true, false, false, false })]
    [InlineData("SecondScreen", new[] { false, true, false, false })]
    [InlineData("ThirdScreen", new[] { false, false, true, false })]
    [InlineData("FourthScreen", new[] { false, false, false, true })]
    public void Each_page_command_shows_its_own_page_and_hides_the_other_three(string command, bool[] shown)
    {
        // Going to the third page first makes the FirstScreen case a real change, since a fresh
        // run already shows page one.
        _app.Play("call IntroScreen.ThirdScreen", $"call IntroScreen.{command}");

        Assert.Equal(shown, Shown(Intro(_app)));
    }

    [Fact]
    public void The_page_buttons_go_on_and_back_and_the_last_one_finishes_the_intro()
    {
        IntroScreen intro = Intro(_app);
        Tap(intro.firstScreen.FindDescendant("Next")!);
        Tap(intro.secondScreen.FindDescendant("Next")!);
        Tap(intro.thirdScreen.FindDescendant("Back")!);
        Assert.Equal([false, true, false, false], Shown(intro));
        // Moving between pages stores nothing; 0 is what the key reads before the intro is
        // finished.
        Assert.Equal(0, _app.Services.Preferences.GetInt("DemoScreen"));

        Tap(intro.secondScreen.FindDescendant("Next")!);
        Tap(intro.thirdScreen.FindDescendant("Next")!);
        Tap(intro.fourthScreen.FindDescendant("Finish")!);

        Assert.Equal([false, false, false, false], Shown(intro));
        Assert.Equal(2, _app.Services.Preferences.GetInt("DemoScreen"));
    }

    [Fact]
    public void Skipping_finishes_the_intro_from_any_page_but_the_last()
    {
        IntroScreen intro = Intro(_app);
        Tap(intro.firstScreen.FindDescendant("Next")!);
        Tap(intro.secondScreen.FindDescendant("Skip")!);

        Assert.Equal([false, false, false, false], Shown(intro));
        Assert.Equal(2, _app.Services.Preferences.GetInt("DemoScreen"));
        Assert.Null(intro.fourthScreen.FindDescendant("Skip"));
    }

    [Fact]
    public void A_finished_intro_is_not_shown_again_in_a_later_run_and_leaves_the_lesson_to_run()
    {
        _app.Play("call IntroScreen.FinshiedScreen");

        // No Flush is called here, so the finishing command itself must leave the value where a
        // second app on the same folder reads it.
        using var later = new AppFixture(_app.DataPath);
        Assert.False(later.Hub.demos.ActiveSelf);
        Assert.True(later.Engine.Scene.FindComponent<RuntimeLesson>()!.firstScreen.ActiveSelf);
        // The lesson has its own key, which finishing the intro leaves at 0, so the lesson still
        // starts.
        Assert.Equal(0, later.Services.Preferences.GetInt("lesson"));
    }

    [Fact]
    public void An_unfinished_intro_begins_again_at_its_first_page_in_a_later_run()
    {
        _app.Play("call IntroScreen.ThirdScreen");

        using var later = new AppFixture(_app.DataPath);
        Assert.True(later.Hub.demos.ActiveInHierarchy);
        Assert.Equal([true, false, false, false], Shown(Intro(later)));
    }

    [Fact]
    public void Entering_the_editor_leaves_an_unfinished_intro_behind_with_the_home_menu()
    {
        _app.Play("call LetsDrawMap");

        // The intro is a child of the home menu, so it disappears from view together with its
        // parent.
        Assert.False(_app.Hub.demos.ActiveInHierarchy);
    }
}

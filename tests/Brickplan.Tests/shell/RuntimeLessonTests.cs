/*
 * Takes the first-run lesson through its screens and checks which of its scene objects are active
 * after each step. A test plays lesson handlers, drawing strokes or taps on the app, lets frames
 * pass where the lesson has to notice a change, then reads the RuntimeLesson component found in
 * the scene. The static values line.runtimehelpeper and ApplicationManager.pickObject are read
 * beside it as the signals for drawing and selection. What has to outlast one run is checked by
 * opening a second AppFixture on the same data path.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Shell;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Shell;

public sealed class RuntimeLessonTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// app, already in the editor, and Dispose closes it.
    /// </summary>
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Looked up in the scene at each use. If the component is missing, the test stops with a null
    /// reference at the first member it reads.
    /// </summary>
    private RuntimeLesson Lesson => _app.Engine.Scene.FindComponent<RuntimeLesson>()!;

    private void DrawAnotherWall(Vector2 from, Vector2 to)
    {
        // A wall after the first needs Draw called again, and a frame to act on it, before the
        // stroke begins. The first wall in a test is drawn straight away in the freshly opened
        // editor.
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(from, to);
    }

    /// <summary>Draws the two walls of the lesson and opens its fourth screen.</summary>
    private void ToFourthScreen()
    {
        // This wall's middle is (1.5, 0), the point where the hand is expected and where later
        // tests tap to pick the wall. The second wall lies at y = 2, clear of that point.
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        // These two handlers must run between the walls, because a second wall drawn before them
        // does not bring up the third screen's button.
        _app.Play("call RuntimeLesson.SecondScreenFuncation", "call RuntimeLesson.SecondScreenPressButtonFuncation");
        DrawAnotherWall(new Vector2(-4, 2), new Vector2(-2, 2));
        _app.Play("call RuntimeLesson.ThirdScreenFuncation", "call RuntimeLesson.ThirdScreenPressButtonFuncation");
    }

    [Fact]
    public void A_first_run_shows_the_first_screen_with_its_hand_and_no_way_on_yet()
    {
        Assert.True(Lesson.firstScreen.ActiveSelf);
        // ActiveInHierarchy also needs every parent to be active, so this asks more than
        // ActiveSelf, which reads only the object's own switch.
        Assert.True(Lesson.firstScreenHand.ActiveInHierarchy);
        Assert.False(Lesson.firstScreenButton.ActiveSelf);
        Assert.Equal([false, false, false, false], new[] { Lesson.SecondScreen, Lesson.ThirdSecondScreen, Lesson.FourScreen, Lesson.FiveScreen }.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void The_hand_hides_when_a_wall_is_begun_and_the_next_button_shows_when_it_is_done()
    {
        // The stroke is split before its release, so the wall is begun but not done. The signal
        // reads 0 here and turns to 1 only after the "up" step below.
        _app.Play("down 0 0", "move 3 0");
        Assert.Equal(0, line.runtimehelpeper);
        Assert.False(Lesson.firstScreenHand.ActiveSelf);
        Assert.False(Lesson.firstScreenButton.ActiveSelf);

        _app.Play("up 3 0", "frames 1");
        Assert.Equal(1, line.runtimehelpeper);
        Assert.True(Lesson.firstScreenButton.ActiveSelf);
        Assert.False(Lesson.ThirdButton.ActiveSelf);
    }

    [Fact]
    public void The_second_screen_resets_the_drawing_signal_and_a_second_wall_then_offers_the_third_screen()
    {
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        _app.Play("call RuntimeLesson.SecondScreenFuncation");
        // The finished wall had left the signal at 1. Opening the second screen puts it to -1, a
        // value that means neither begun (0) nor done (1).
        Assert.Equal(-1, line.runtimehelpeper);
        Assert.False(Lesson.firstScreen.ActiveSelf);
        Assert.True(Lesson.SecondScreen.ActiveSelf);
        Assert.True(Lesson.SecondScreenDrawButton.ActiveInHierarchy);

        // The press returns to the first card for another wall. The signal has to stay at -1
        // through the frame, or the wall already finished would bring up a button before the user
        // draws again.
        _app.Play("call RuntimeLesson.SecondScreenPressButtonFuncation", "frames 1");
        Assert.Equal(-1, line.runtimehelpeper);
        Assert.False(Lesson.SecondScreen.ActiveSelf);
        Assert.True(Lesson.firstScreen.ActiveSelf);
        Assert.True(Lesson.firstScreenHand.ActiveSelf);
        Assert.False(Lesson.firstScreenButton.ActiveSelf);
        Assert.False(Lesson.ThirdButton.ActiveSelf);

        DrawAnotherWall(new Vector2(-4, 2), new Vector2(-2, 2));
        _app.Frames();
        // The same card now offers ThirdButton in place of firstScreenButton, because the second
        // screen has been passed.
        Assert.True(Lesson.ThirdButton.ActiveSelf);
        Assert.False(Lesson.firstScreenButton.ActiveSelf);
    }

    [Fact]
    public void Before_the_second_screen_a_second_wall_does_not_offer_the_third_screen()
    {
        // Both walls are drawn with no lesson handler between them, which shows that the number of
        // walls alone does not choose the button.
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        DrawAnotherWall(new Vector2(-4, 2), new Vector2(-2, 2));
        _app.Frames();

        Assert.True(Lesson.firstScreenButton.ActiveSelf);
        Assert.False(Lesson.ThirdButton.ActiveSelf);
    }

    [Fact]
    public void The_fourth_screen_points_the_hand_at_the_middle_of_the_first_wall_of_several()
    {
        ToFourthScreen();

        Assert.False(Lesson.firstScreen.ActiveSelf);
        Assert.False(Lesson.ThirdSecondScreen.ActiveSelf);
        Assert.True(Lesson.FourScreen.ActiveSelf);
        Assert.True(Lesson.hand.ActiveInHierarchy);
        // The middle of the first wall is ((0 + 3) / 2, 0) = (1.5, 0). The second wall would give
        // (-3, 2), so the position also tells which wall was chosen.
        Near(new Vector3(1.5f, 0f, 0f), Lesson.hand.Transform.Position);
    }

    [Fact]
    public void Selecting_a_wall_on_the_fourth_screen_brings_the_property_buttons_and_the_fifth_screen()
    {
        ToFourthScreen();
        // Remove is called before the tap, and the tap at the first wall's middle then selects
        // that wall: pickObject holds line0 afterwards.
        _app.Play("call Remove", "down 1.5 0", "up 1.5 0", "frames 1");

        Assert.Equal("line0", ApplicationManager.pickObject!.Name);
        Assert.False(Lesson.hand.ActiveSelf);
        Assert.True(Lesson.propertyBuutons.ActiveSelf);
        Assert.True(Lesson.FiveScreen.ActiveSelf);
        Assert.False(Lesson.FourScreen.ActiveSelf);
        // The begin button stays off while the wall is still selected. It is offered only once the
        // wall is put down.
        Assert.False(Lesson.LetBeginButton.ActiveSelf);
    }

    /// <summary>The card asks to put the wall down with Done: the option bar's own Done, or Escape, does it as well as the card's.</summary>
    [Theory]
    [InlineData("call Unselect")]
    [InlineData("key Escape")]
    public void Putting_the_wall_down_by_the_option_bar_or_a_key_moves_the_lesson_on_as_the_cards_done_does(string putDown)
    {
        ToFourthScreen();
        _app.Play("call Remove", "down 1.5 0", "up 1.5 0", "frames 1");
        _app.Play(putDown, "frames 2");

        Assert.Null(ApplicationManager.pickObject);
        Assert.False(Lesson.propertyBuutons.ActiveSelf);
        Assert.False(Lesson.FiveScreenMessage.ActiveSelf);
        Assert.True(Lesson.LetBeginButton.ActiveSelf);

        // Picked and put down again before Let's begin: the hint over the option bar goes with the bar.
        _app.Play("call Remove", "down 1.5 0", "up 1.5 0", "frames 1", putDown, "frames 2");
        Assert.False(Lesson.propertyBuutons.ActiveSelf);
    }

    [Fact]
    public void Unselecting_offers_the_begin_button_which_ends_the_lesson_for_good()
    {
        ToFourthScreen();
        _app.Play("call Remove", "down 1.5 0", "up 1.5 0", "frames 1");
        // Clicks the card's own button rather than playing a call, so the link from the button to
        // its action is tested too.
        Lesson.FiveScreenMessage.FindDescendant("DoneButton")!.GetComponent<Button>()!.Click();
        _app.Frames();

        Assert.Null(ApplicationManager.pickObject);
        Assert.False(Lesson.propertyBuutons.ActiveSelf);
        Assert.False(Lesson.FiveScreenMessage.ActiveSelf);
        Assert.True(Lesson.LetBeginButton.ActiveSelf);

        _app.Play("call RuntimeLesson.LetsBeginPressButtonFuncation");
        Assert.False(Lesson.FiveScreen.ActiveSelf);
        // The end of the lesson writes only its own key. DemoScreen is still 0, which is why the
        // later app below hides the lesson but shows the intro.
        Assert.Equal(2, _app.Services.Preferences.GetInt("lesson"));
        Assert.Equal(0, _app.Services.Preferences.GetInt("DemoScreen"));

        // The test does not flush the preferences itself, so this also shows that ending the
        // lesson leaves them where a new app on the same path can read them.
        using var later = new AppFixture(_app.DataPath);
        Assert.False(later.Engine.Scene.FindComponent<RuntimeLesson>()!.firstScreen.ActiveSelf);
        Assert.True(later.Hub.demos.ActiveInHierarchy);
    }

    [Fact]
    public void A_finished_lesson_no_longer_follows_the_drawing()
    {
        // The value is set and flushed before the later app opens, since that app can only learn
        // of it from the shared data path.
        _app.Services.Preferences.SetInt("lesson", 2);
        _app.Services.Preferences.Flush();
        using var later = new AppFixture(_app.DataPath).InEditor();
        RuntimeLesson lesson = later.Engine.Scene.FindComponent<RuntimeLesson>()!;

        later.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        later.Frames();

        Assert.False(lesson.firstScreen.ActiveSelf);
        // In a running lesson, beginning a wall switches the hand off. Here its own switch stays
        // on though a wall was drawn, which shows that the finished lesson did not react; the card
        // above it is off.
        Assert.True(lesson.firstScreenHand.ActiveSelf);
        Assert.False(lesson.firstScreenButton.ActiveSelf);
    }

    /// <summary>
    /// The four rows are every pairing of 0 and 2. The mixed ones show that the keys are
    /// independent: (2, 0) hides only the intro and (0, 2) hides only the lesson.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(2, 0, false, true)]
    [InlineData(0, 2, true, false)]
    [InlineData(2, 2, false, false)]
    public void The_intro_and_the_lesson_each_show_until_their_own_key_is_2(int demoScreen, int lesson, bool introShown, bool lessonShown)
    {
        _app.Services.Preferences.SetInt("DemoScreen", demoScreen);
        _app.Services.Preferences.SetInt("lesson", lesson);
        _app.Services.Preferences.Flush();

        using var later = new AppFixture(_app.DataPath);
        Assert.Equal(introShown, later.Hub.demos.ActiveSelf);
        Assert.Equal(lessonShown, later.Engine.Scene.FindComponent<RuntimeLesson>()!.firstScreen.ActiveSelf);
    }
    [Fact]
    public void The_lesson_lies_in_the_editor_under_the_home_menu_and_its_windows_backdrop()
    {
        // The editor is reached as the parent of mainButton, and its siblings are the layers. A
        // lower index among them lies underneath, so the comparisons below check what covers the
        // lesson.
        SceneObject editor = _app.Hub.mainButton.Parent!;
        List<SceneObject> layers = editor.Parent!.Children.ToList();
        // Single fails when the backdrop is absent as well as when there are two.
        SceneObject backdrop = layers.Single(l => l.Name == HomeWindowBackdropBuilder.BackdropName);

        Assert.Same(editor, Lesson.lessonLayer.Parent);
        Assert.True(layers.IndexOf(editor) < layers.IndexOf(_app.Hub.gameMenu));
        Assert.True(layers.IndexOf(editor) < layers.IndexOf(backdrop));
    }

    [Fact]
    public void The_lesson_steps_aside_during_an_automatic_drawing_and_comes_back_where_it_was()
    {
        _app.Play("call openAiMap", "call FourMarlaAuto 4", "frames 1");
        // Only the layer is switched off. The first screen keeps its own switch on, and that is
        // how the lesson remembers its place while hidden.
        Assert.False(Lesson.lessonLayer.ActiveSelf);
        Assert.False(Lesson.planHands.ActiveSelf);
        Assert.True(Lesson.firstScreen.ActiveSelf);

        _app.Play("wait 70", "call AiMap.OkButton", "frames 1");
        Assert.True(Lesson.lessonLayer.ActiveSelf);
        // The plan drawn for the user has its walls, so the lesson goes on past drawing them.
        Assert.True(Lesson.ThirdSecondScreen.ActiveInHierarchy);
        Assert.False(Lesson.firstScreen.ActiveSelf);
    }

    /// <summary>
    /// The number of saved walls decides where the lesson resumes: one wall leads to the second
    /// screen, two lead to the third.
    /// </summary>
    [Theory]
    [InlineData(1, "SecondScreen")]
    [InlineData(2, "ThirdSecondScreen")]
    public void A_loaded_plan_with_walls_starts_the_lesson_past_drawing_them(int walls, string screen)
    {
        // The block closes the earlier app once the plan is saved, before the later one opens on
        // the same data path to load it.
        using (var earlier = new AppFixture(_app.DataPath).InEditor())
        {
            earlier.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
            if (walls > 1)
            {
                earlier.Play("call Draw", "frames 1");
                earlier.DrawWall(new Vector2(-4, 2), new Vector2(-2, 2));
            }
            earlier.SaveAs("Home");
        }
        using var later = new AppFixture(_app.DataPath).InEditor();
        RuntimeLesson lesson = later.Engine.Scene.FindComponent<RuntimeLesson>()!;
        // The new app still starts at the first screen, so the change checked below comes from
        // loading the plan.
        Assert.True(lesson.firstScreen.ActiveSelf);

        later.Play("call SaveAndLoadData.LoadData Home", "frames 2");

        Assert.False(lesson.firstScreen.ActiveSelf);
        Assert.True(lesson.lessonLayer.FindDescendant(screen)!.ActiveSelf);
    }

    [Fact]
    public void After_the_second_screen_the_first_card_asks_for_one_more_wall_not_a_first_one()
    {
        // A local function, so that the text is read afresh at each call and the change of title
        // can be seen.
        UiText Title() => Lesson.firstScreen.FindDescendant("Title")!.GetComponent<UiText>()!;
        Assert.Equal(RuntimeLesson.DrawTitle, Title().Text);
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));

        _app.Play("call RuntimeLesson.SecondScreenFuncation", "call RuntimeLesson.SecondScreenPressButtonFuncation", "frames 1");

        Assert.True(Lesson.firstScreen.ActiveSelf);
        Assert.Equal(RuntimeLesson.DrawAnotherTitle, Title().Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Skip_lesson_closes_every_card_and_keeps_the_lesson_as_finished(int screen)
    {
        // Case 0 skips from the card shown at the start. Case 4 first plays through to the fourth
        // screen, where the hand on the plan has to go as well.
        if (screen == 4)
            ToFourthScreen();
        SceneObject card = screen == 4 ? Lesson.FourScreen : Lesson.firstScreen;

        // The search starts from the shown card, because the first and the fourth card each have a
        // descendant named SkipLesson.
        card.FindDescendant("SkipLesson")!.GetComponent<Button>()!.Click();
        _app.Frames();

        Assert.Equal(RuntimeLesson.Finished, _app.Services.Preferences.GetInt(RuntimeLesson.FinishedKey));
        Assert.Equal([false, false, false, false, false, false], new[] { Lesson.firstScreen, Lesson.SecondScreen, Lesson.ThirdSecondScreen, Lesson.FourScreen, Lesson.FiveScreen, Lesson.hand }.Select(s => s.ActiveSelf));
        using var later = new AppFixture(_app.DataPath);
        Assert.False(later.Engine.Scene.FindComponent<RuntimeLesson>()!.firstScreen.ActiveSelf);
    }

    [Fact]
    public void The_hand_on_the_plan_steps_aside_with_the_lesson_and_keeps_its_screen()
    {
        ToFourthScreen();
        // Setting the flag directly puts the lesson in the state of an automatic drawing without
        // running one. Clearing it and letting a frame pass brings everything back with no handler
        // called.
        _app.Hub.isAi = true;
        _app.Frames();
        Assert.False(Lesson.hand.ActiveInHierarchy);
        Assert.False(Lesson.FourScreen.ActiveInHierarchy);
        // The screen's own switch stays on while a parent hides it, so no step of the lesson is
        // lost.
        Assert.True(Lesson.FourScreen.ActiveSelf);

        _app.Hub.isAi = false;
        _app.Frames();
        Assert.True(Lesson.hand.ActiveInHierarchy);
        Assert.True(Lesson.FourScreen.ActiveInHierarchy);
    }

    [Fact]
    public void The_cards_step_aside_while_a_bar_of_objects_is_open_along_the_bottom()
    {
        _app.Play("call CatagoryObjectSelection 1", "frames 1");
        Assert.False(Lesson.lessonLayer.ActiveSelf);
        Assert.True(Lesson.firstScreen.ActiveSelf);

        // The bar is switched off directly, without a closing handler. The lesson must therefore
        // go by the bar's own state when it brings its cards back.
        _app.Hub.object_in_area.GetChild(1).SetActive(false);
        _app.Frames();
        Assert.True(Lesson.firstScreen.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_leaves_its_wall_of_no_length_but_the_lesson_waits_for_a_wall_with_one_and_points_at_that()
    {
        // Press and release at one point still make a wall, labelled 0.00 m, and it stays in the
        // plan as wall 0. The lesson must not count it as drawn.
        _app.Play("down 1 1", "up 1 1", "frames 1");

        WallParts tapped = _app.Wall(0);
        Assert.Equal("0.00 m", tapped.Label!.Text);
        Assert.False(Lesson.firstScreenButton.ActiveSelf);
        Assert.True(Lesson.firstScreenHand.ActiveSelf);

        DrawAnotherWall(new Vector2(0, 0), new Vector2(3, 0));
        _app.Frames();
        Assert.True(Lesson.firstScreenButton.ActiveSelf);

        _app.Play("call RuntimeLesson.SecondScreenFuncation", "call RuntimeLesson.SecondScreenPressButtonFuncation", "call Draw", "frames 1");
        // The same rule holds for the second wall: a tap after the second screen must not offer
        // the third.
        _app.Play("down -3 3", "up -3 3", "frames 1");
        Assert.False(Lesson.ThirdButton.ActiveSelf);
        DrawAnotherWall(new Vector2(-4, 2), new Vector2(-2, 2));
        _app.Frames();
        Assert.True(Lesson.ThirdButton.ActiveSelf);

        _app.Play("call RuntimeLesson.ThirdScreenFuncation", "call RuntimeLesson.ThirdScreenPressButtonFuncation");
        // Wall 0 is the tapped one at (1, 1), so a hand at (1.5, 0) shows that walls without
        // length are passed over when the lesson picks its target.
        Near(new Vector3(1.5f, 0f, 0f), Lesson.hand.Transform.Position);
    }

    [Fact]
    public void The_check_before_a_report_lists_each_wall_a_tap_left_so_it_can_go_before_the_report_prints_it()
    {
        // The order is tap, real wall, tap, which makes the two empty walls the first and the last
        // plan objects. Their names are read from those two places below.
        _app.Play("down 1 1", "up 1 1", "call Draw", "frames 1");
        DrawAnotherWall(new Vector2(0, 0), new Vector2(3, 0));
        _app.Play("call Draw", "frames 1", "down -2 -2", "up -2 -2", "frames 1");
        string[] taps = [_app.PlanObjects[0].Name, _app.PlanObjects[^1].Name];

        _app.Play("call PdfCustom.PDFButton", "wait 5");

        SceneObject check = _app.Hub.planCheckPanel!.Owner;
        Assert.True(check.ActiveInHierarchy);
        Assert.Equal(taps.Select(t => $"zero-length: {t} (fix)"), _app.Findings().Where(f => f.StartsWith("zero-length")));
        // Joins each visible entry's title and detail, so the panel must list the same walls in
        // the same order as the findings.
        Assert.Equal(taps.Select(t => $"Wall with no length | {t}"),
            check.FindDescendant("ProblemList")!.Children.Where(e => e.ActiveSelf)
                .Select(e => e.FindDescendant("Title")!.GetComponent<UiText>()!.Text + " | " + e.FindDescendant("Detail")!.GetComponent<UiText>()!.Text));

        // Index 0 is used twice because the second problem moves up to the front once the first is
        // fixed.
        _app.Play("call FixPlanProblem 0", "call FixPlanProblem 0", "frames 1");
        Assert.Empty(_app.Findings());
        // OfType drops the objects without a label, which leaves the real wall's length as the
        // only one.
        Assert.Equal(["3.00 m"], _app.PlanObjects.Select(o => new WallParts(o).Label?.Text).OfType<string>());
    }
}

/*
 * Opens the editor at several window sizes and languages, brings it into states a user meets, and
 * measures the rectangles shown on screen. Opened builds the app, and LaidOut is the general check
 * repeated after a step: buttons inside the window, no overlaps, no press falling through a panel.
 * WindowLaidOut and WithinItsCard add checks for a single window or card. Rectangles are read only
 * after frames have run, since a step has to be laid out before it can be measured. The geometry
 * helpers, such as RectOf, Buttons and Panels, come from the static import of ShownInterface.
 */
using System.Numerics;
using System.Text.Json;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Shell;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.ShownInterface;

namespace Brickplan.Tests.Layout;

public sealed class EditorLayoutTests
{
    /// <summary>
    /// Screen rectangles have Y at their lower edge and grow upwards, so staying under the bar
    /// means Y + Height &lt;= height - 64, for example at most 536 in a window 600 high.
    /// </summary>
    private const float TopBarHeight = 64f;

    /// <summary>Every small window and the usual one, in the languages with the longest and the right-to-left texts.</summary>
    public static TheoryData<int, int, int> Windows()
    {
        var data = new TheoryData<int, int, int>();
        // Three sizes times six languages give 18 cases for each theory that uses this data.
        foreach ((int width, int height) in new[] { (800, 600), (1024, 600), (1280, 720) })
        foreach (int language in new[] { InterfaceLanguages.English, InterfaceLanguages.Arabic, InterfaceLanguages.French, InterfaceLanguages.Hindi, InterfaceLanguages.Japanese, InterfaceLanguages.Russian })
            data.Add(width, height, language);
        return data;
    }

    /// <summary>
    /// The caller owns the returned app and has to dispose it. Two frames run first so that
    /// rectangles can be read at once.
    /// </summary>
    private static AppFixture Opened(int width, int height, int language)
    {
        var app = EditorSteps.InEditor(width, height, language);
        app.Frames(2);
        return app;
    }

    /// <summary>Every button of the editor in the window, none over another, no panel over another.</summary>
    private static void LaidOut(AppFixture app, string state)
    {
        ScreenRect window = Window(app);
        List<(string Name, ScreenRect Rect)> buttons = Buttons(Editor(app));
        // Assert.All and the overlap check both pass on an empty list, so without this a state
        // that shows no buttons would count as well laid out.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(Inside(b.Rect, window), $"{state}: {b.Name} {b.Rect} is off the window"));
        Nothing(state, Overlapping(buttons));
        // The length card stands in the top bar where there is room: the bar is where it belongs.
        ScreenRect bar = RectOf(app.Hub.topbuttons);
        List<(string Name, ScreenRect Rect)> panels = Panels(app);
        // Panels wholly inside the bar are left out, as they would be reported as overlapping it.
        // The comparison with bar keeps the bar itself in the list, so a panel that reaches into
        // it from below is still caught.
        Nothing(state, Overlapping(panels.Where(p => p.Rect == bar || !Inside(p.Rect, bar)).ToList()));
        // A press on a panel is the panel's: none lets it through to the plan beneath.
        Nothing(state, panels.Where(p => app.Engine.Ui.WidgetAt(p.Rect.Center) is null).Select(p => $"{p.Name} {p.Rect} lets a press through").ToList());
    }

    /// <summary>
    /// Passes on an empty list; otherwise the message names the state and lists the entries one to
    /// a line, so one failure shows the full extent.
    /// </summary>
    private static void Nothing(string state, List<string> overlaps) =>
        Assert.True(overlaps.Count == 0, state + ":\n" + string.Join("\n", overlaps));

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_tool_is_in_the_window_and_nothing_covers_another_as_a_user_draws_selects_and_checks(int width, int height, int language)
    {
        using AppFixture app = Opened(width, height, language);
        LaidOut(app, "a new plan with the lesson");

        app.DrawWall(new Vector2(-2f, 0f), new Vector2(2f, 0f));
        app.Frames(2);
        LaidOut(app, "a wall drawn");

        // The press at (0, 0) hits the middle of the wall drawn from (-2, 0) to (2, 0). The
        // assertion after it makes sure that the next layout check really runs with a wall
        // selected.
        app.Play("call Remove", "down 0 0", "up 0 0", "frames 2");
        Assert.NotNull(Brickplan.App.ApplicationManager.pickObject);
        LaidOut(app, "the wall selected");

        app.Play("call CheckPlan", "frames 2");
        LaidOut(app, "the plan check open");

        // The plan check is closed and the wall unselected first, so the furniture bar is measured
        // without their panels.
        app.Play("call ClosePlanCheck", "call Unselect", "call CatagoryObjectSelection 1", "frames 2");
        LaidOut(app, "the furniture bar open");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_tool_is_in_the_window_and_nothing_covers_another_with_many_selected_and_a_picture_to_trace(int width, int height, int language)
    {
        using AppFixture app = Opened(width, height, language);
        app.DrawWall(new Vector2(-2f, 0f), new Vector2(2f, 0f));
        app.Play("call Draw", "frames 1");
        app.DrawWall(new Vector2(-2f, 1f), new Vector2(2f, 1f));
        app.Play("call Remove", "frames 1", "key Ctrl+A", "frames 2");
        // Confirms that Ctrl+A took both walls, or the layout check below would measure the wrong
        // state.
        Assert.Equal(2, Brickplan.Selection.PlanSelection.Members.Count);
        LaidOut(app, "two walls selected");

        using var files = new TempFolder();
        app.Play("key Escape", $"call SaveAndLoadData.ImportBackground {PictureFile(files)}", "call OpenBackgroundWindow", "frames 2");
        LaidOut(app, "the background window open");
        WindowLaidOut(app, app.Hub.backgroundWindow, "the background window");

        app.Play("call CloseBackgroundWindow", "call CalibrateBackgroundTool", "frames 2");
        LaidOut(app, "calibrating");
        WithinItsCard(app, "calibrating");
        // The calibration points are taken from the rectangle that the layout reports as
        // uncovered, so no panel takes the presses. They lie at 40% and 60% of its width and at
        // half its height: with X = 100 and Width = 500, at x = 300 and x = 400. ScreenToPlan is
        // needed because the down and up steps take plan coordinates.
        ScreenRect free = app.Hub.editorLayout!.Uncovered(Vector2.One);
        foreach (float share in new[] { 0.4f, 0.6f })
        {
            string point = AppFixture.At(app.Engine.View.ScreenToPlan(new Vector2(free.X + free.Width * share, free.Y + free.Height / 2f)));
            app.Play($"down {point}", $"up {point}", "frames 2");
        }
        // The row that asks for the length has to be showing once both points are pressed, and the
        // card is then measured again with the row in it.
        Assert.True(Editor(app).FindDescendant("LengthRow")!.ActiveInHierarchy);
        LaidOut(app, "the calibration length asked");
        WithinItsCard(app, "the calibration length asked");
    }

    /// <summary>The Calibrate card's shown texts, field and buttons inside the card, no text under a button.</summary>
    private static void WithinItsCard(AppFixture app, string state)
    {
        SceneObject card = Editor(app).FindDescendant(BackgroundBuilder.CardName)!;
        // Takes shown, non-empty texts that are neither a button nor the direct child of one. A
        // button's own label lies on its button and would otherwise be reported as running under
        // it.
        List<(string Name, ScreenRect Rect)> texts = card.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<UiText>() is { Text.Length: > 0 } && n.GetComponent<Button>() is null && n.Parent?.GetComponent<Button>() is null)
            .Select(n => (n.Name, RectOf(n))).ToList();
        List<(string Name, ScreenRect Rect)> buttons = Buttons(card);
        Assert.NotEmpty(texts);
        Assert.All([.. texts, .. buttons], p => Assert.True(Inside(p.Rect, RectOf(card)), $"{state}: {p.Name} {p.Rect} runs out of the card {RectOf(card)}"));
        Nothing(state, texts.SelectMany(t => buttons.Where(b => Overlap(b.Rect, t.Rect)).Select(b => $"{t.Name} {t.Rect} runs under {b.Name} {b.Rect}")).ToList());
    }

    /// <summary>A window's buttons inside it and the screen, none over another, the window off the top bar and the tool column.</summary>
    private static void WindowLaidOut(AppFixture app, SceneObject window, string state)
    {
        ScreenRect shown = RectOf(window);
        List<(string Name, ScreenRect Rect)> buttons = Buttons(window);
        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.True(Inside(b.Rect, shown) && Inside(b.Rect, Window(app)), $"{state}: {b.Name} {b.Rect} is out of {shown}"));
        Nothing(state, Overlapping(buttons));
        Assert.False(Overlap(shown, RectOf(app.Hub.topbuttons)), $"{state}: {shown} covers the top bar");
        // The tool column is compared only while it is shown; a hidden one leaves nothing on
        // screen to cover.
        if (app.Hub.mainButton.ActiveInHierarchy)
            Assert.False(Overlap(shown, RectOf(app.Hub.mainButton)), $"{state}: {shown} covers the tool column");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_tool_column_reaches_every_tool_on_the_start_side_and_the_cards_stand_on_the_other(int width, int height, int language)
    {
        using AppFixture app = Opened(width, height, language);
        SceneObject column = app.Hub.mainButton;
        List<(string Name, ScreenRect Rect)> tools = Buttons(column);

        // Comparing with the column's child count catches a tool that Buttons does not return. The
        // rectangle check below sees only the tools that were found.
        Assert.Equal(column.ChildCount, tools.Count);
        Assert.All(tools, t => Assert.True(Inside(t.Rect, RectOf(column)) && Inside(t.Rect, Window(app)), $"{t.Name} {t.Rect}"));
        // The column keeps clear of the top bar and of the chip in the bottom corner.
        Assert.True(RectOf(column).Y + RectOf(column).Height <= height - TopBarHeight);
        Assert.False(Overlap(RectOf(column), RectOf(Editor(app).FindDescendant("DownBackground")!)));

        // The three comparisons below flip with the reading direction. In a window 800 wide the
        // middle is 400: in Arabic the column's centre lies beyond 400, the totals card's before
        // it, and Home stands to the right of Undo. In the other languages each of these is the
        // other way round.
        bool rightToLeft = InterfaceLanguages.All[language].RightToLeft;
        float middle = width / 2f;
        Assert.Equal(rightToLeft, RectOf(column).Center.X > middle);
        Assert.Equal(rightToLeft, RectOf(app.Hub.totalsCard!.Owner).Center.X < middle);
        ScreenRect home = RectOf(app.Hub.topbuttons.FindDescendant("HomeButton")!);
        ScreenRect undo = RectOf(app.Hub.topbuttons.FindDescendant("UndoButton")!);
        Assert.Equal(rightToLeft, home.X > undo.X);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 600)]
    [InlineData(1024, 440)]
    public void A_window_taller_than_the_room_under_the_top_bar_stays_below_it_and_scrolls_to_its_last_control(int width, int height)
    {
        using AppFixture app = Opened(width, height, InterfaceLanguages.English);
        app.Play("call OpenDrawModeWindow", "frames 1");
        SceneObject modes = app.Hub.drawModeWindow;
        ScrollView page = modes.GetComponent<ScrollView>()!;
        ScreenRect shown = RectOf(modes);

        Assert.True(Inside(shown, Window(app)));
        Assert.True(shown.Y + shown.Height <= height - TopBarHeight, $"{shown} covers the top bar");
        Assert.False(Overlap(shown, RectOf(app.Hub.mainButton)), $"{shown} covers the tool column");
        // The window has to be taller than its room here, or the scrolling below would prove
        // nothing.
        Assert.True(page.Overflow > 0f);
        SceneObject last = modes.FindDescendant("KeepDrawing")!;

        // The pointer is put over the middle of the window first, so that the wheel steps scroll
        // this page.
        Vector2 over = app.Engine.View.ScreenToPlan(shown.Center);
        app.Play($"hover {AppFixture.At(over)}");
        // Stops at the end of the page or after 20 steps. The limit keeps the test from hanging
        // when the wheel does not move the page, and the equality check below then fails.
        for (int i = 0; i < 20 && page.ScrollOffset < page.Overflow; i++)
            app.Play("wheel -1");
        Assert.Equal(page.Overflow, page.ScrollOffset);
        Assert.True(Inside(RectOf(last), shown), $"{RectOf(last)} is out of {shown}");

        // The value before the press is kept because the test needs only a change, whichever way
        // the setting stood. The press shows that the control scrolled into view can really be
        // used.
        bool keepDrawing = Brickplan.App.ApplicationManager.keepDrawing;
        Vector2 press = app.Engine.View.ScreenToPlan(RectOf(last).Center);
        app.Play($"down {AppFixture.At(press)}", $"up {AppFixture.At(press)}");
        Assert.NotEqual(keepDrawing, Brickplan.App.ApplicationManager.keepDrawing);
    }

    [Theory]
    [InlineData(800, 600, InterfaceLanguages.English)]
    [InlineData(800, 600, InterfaceLanguages.Arabic)]
    public void The_notice_of_a_written_file_stands_beside_the_tool_column(int width, int height, int language)
    {
        using AppFixture app = Opened(width, height, language);
        app.Play("call CsvWrtter.ShareCsv", "frames 2");
        // Searches the whole scene by name, hidden objects included, so whether the notice is
        // showing is asserted separately. First throws when there is no such object.
        SceneObject notice = app.Engine.Scene.Roots.SelectMany(r => r.SelfAndDescendants()).First(n => n.Name == "WrittenFileNotice");

        Assert.True(notice.ActiveInHierarchy);
        Assert.True(Inside(RectOf(notice), Window(app)));
        Assert.False(Overlap(RectOf(notice), RectOf(app.Hub.mainButton)));
    }

    [Fact]
    public void A_window_that_fits_keeps_its_size_and_the_middle_of_the_screen()
    {
        using AppFixture app = Opened(1280, 800, InterfaceLanguages.English);
        app.Play("call OpenDrawModeWindow", "frames 1");

        ScreenRect shown = RectOf(app.Hub.drawModeWindow);
        // Half of 1280 by 800 is (640, 400). With room to spare the window also keeps its
        // builder's height and has nothing to scroll.
        Assert.Equal(new Vector2(640f, 400f), shown.Center);
        Assert.Equal(ModesWindowBuilder.Height, shown.Height);
        Assert.Equal(0f, app.Hub.drawModeWindow.GetComponent<ScrollView>()!.Overflow);
    }

    [Fact]
    public void The_totals_card_folds_where_it_would_run_into_the_lesson_and_opens_again_where_there_is_room()
    {
        using AppFixture app = Opened(800, 600, InterfaceLanguages.English);
        app.DrawWall(new Vector2(-2f, 0f), new Vector2(2f, 0f));
        app.Frames(2);
        SceneObject card = app.Hub.totalsCard!.Owner;

        // The body is hidden while collapsed stays false: folding for want of room is kept apart
        // from the user's own choice, which only a press changes.
        Assert.False(card.FindDescendant("TotalsBody")!.ActiveSelf);
        Assert.False(app.Hub.totalsCard.collapsed);

        // Pressed, the folded card opens over what lies below it, and pressed again folds as the user's choice.
        app.Play("call ToggleTotals", "frames 1");
        Assert.True(card.FindDescendant("TotalsBody")!.ActiveSelf);
        // Opening the card by hand must leave the stored choice at 0, so the automatic fold is not
        // remembered as the user's.
        Assert.Equal(0, app.Services.Preferences.GetInt(Brickplan.App.TotalsCard.CollapsedKey));
        app.Play("call ToggleTotals", "frames 1");
        Assert.False(card.FindDescendant("TotalsBody")!.ActiveSelf);
        Assert.True(app.Hub.totalsCard.collapsed);

        using AppFixture wide = Opened(1280, 720, InterfaceLanguages.English);
        // At 1280 by 720 the card starts open without a press, unlike the folded start at 800 by
        // 600.
        Assert.True(wide.Hub.totalsCard!.Owner.FindDescendant("TotalsBody")!.ActiveSelf);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void The_length_card_sits_in_the_top_bar_where_there_is_room_and_under_it_where_there_is_not(int width, int height)
    {
        using AppFixture app = Opened(width, height, InterfaceLanguages.English);
        app.DrawWall(new Vector2(-2f, 0f), new Vector2(2f, 0f));
        app.Frames(2);

        ScreenRect card = RectOf(Editor(app).FindDescendant("WallLength")!);
        ScreenRect bar = RectOf(app.Hub.topbuttons);
        // The expected place depends on the width alone: at 800 the card must not lie inside the
        // bar, at 1280 it must.
        Assert.Equal(width >= 1024, Inside(card, bar));
        // The card is added to the bar's buttons before the overlap check, so in either place it
        // may not cover one of them.
        Assert.Empty(Overlapping(Buttons(app.Hub.topbuttons).Append(("WallLength", card)).ToList()));
    }

    /// <summary>An ellipsis, a full stop or a question mark that ends an Arabic text stands where Arabic reads last: at the left end.</summary>
    [Fact]
    public void In_arabic_every_closing_mark_ends_its_line_on_the_left()
    {
        using var app = new AppFixture(1024, 600);
        app.Play($"call AppLanguage.ChnageMainMenu {InterfaceLanguages.Arabic}", "frames 1");
        var seen = new List<(string Text, string Display)>();
        // Plays the steps, lets two frames pass, dumps the screen to JSON and collects each ui
        // entry that has a display form beside its text. Entries without one are skipped. The
        // results add up in seen over the calls below, which close what the one before had opened.
        void Look(params string[] steps)
        {
            app.Play([.. steps, "frames 2"]);
            string path = Path.Combine(app.DataPath, "screen.json");
            app.Play($"dump {path}");
            using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(path));
            foreach (JsonElement entry in dump.RootElement.GetProperty("ui").EnumerateArray())
            {
                if (entry.TryGetProperty("display", out JsonElement display))
                    seen.Add((entry.GetProperty("text").GetString()!, display.GetString()!));
            }
        }
        Look("call LetsOpenSaveFiles");
        Look("call SaveAndLoadData.CloseloadSceance", "call LetsDrawMap");
        Look("call OpenDrawModeWindow");
        Look("call CloseDrawModeWindow", "call OpenAppliactionExitDrawModeWindow");

        string[] marks = ["...", "…", ".", "؟", "!"];
        // Texts with a line break are left out, because the start of the whole display string need
        // not be the start of the line that holds the closing mark.
        var closing = seen.Where(s => !s.Text.Contains('\n') && marks.Any(m => s.Text.TrimEnd().EndsWith(m))).ToList();
        // Makes sure that at least one text ending in three dots was collected, since Assert.All
        // passes on an empty list.
        Assert.Contains(closing, s => s.Text.EndsWith("..."));
        // The display form is compared in left-to-right order, so a mark that ends the text has to
        // start the display: a text ending in "؟" must be displayed with "؟" at its beginning.
        Assert.All(closing, s => Assert.True(marks.Any(m => s.Text.TrimEnd().EndsWith(m) && s.Display.TrimStart().StartsWith(m)), $"{s.Text} shows as {s.Display}"));
    }

    [Theory]
    [InlineData(1280, 720, InterfaceLanguages.English)]
    [InlineData(1024, 600, InterfaceLanguages.English)]
    [InlineData(1024, 600, InterfaceLanguages.Arabic)]
    [InlineData(800, 600, InterfaceLanguages.English)]
    [InlineData(800, 600, InterfaceLanguages.Arabic)]
    public void The_lesson_hand_points_at_the_draw_tool_from_beside_the_column_and_a_card_under_the_top_bar_keeps_clear_of_it(int width, int height, int language)
    {
        using AppFixture app = Opened(width, height, language);
        SceneObject hand = Editor(app).FindDescendant("FirstScreenHand")!;
        ScreenRect column = RectOf(app.Hub.mainButton);
        ScreenRect draw = RectOf(app.Hub.mainButton.FindDescendant("DrawButton")!);
        // The centre of the hand's rectangle is taken as the point it shows.
        Vector2 tip = RectOf(hand).Center;

        Assert.True(hand.ActiveInHierarchy);
        Assert.InRange(tip.Y, draw.Y, draw.Y + draw.Height);
        // The point has to lie at most 8 units outside the column, on the side that faces the
        // plan. That is left of it in Arabic, where the column stands on the right, and right of
        // it in English.
        if (language == InterfaceLanguages.Arabic)
            Assert.InRange(tip.X, column.X - 8f, column.X);
        else
            Assert.InRange(tip.X, column.X + column.Width, column.X + column.Width + 8f);
        // No other tool lies under the hand's point.
        Assert.DoesNotContain(Buttons(app.Hub.mainButton), t => t.Rect.Contains(tip));

        // A card opened under the top bar, as the Calibrate tool's, keeps clear of the hand.
        using var files = new TempFolder();
        app.Play($"call SaveAndLoadData.ImportBackground {PictureFile(files)}", "call CalibrateBackgroundTool", "frames 2");
        // Without the card on screen the overlap check below would pass while proving nothing.
        Assert.True(Editor(app).FindDescendant(BackgroundBuilder.CardName)!.ActiveInHierarchy);
        // The tool column and the top bar are left out by name, as the hand stands right beside
        // the column; the other panels must keep clear of its whole rectangle, not just of its
        // point.
        Assert.Empty(Panels(app).Where(p => p.Name is not ("Editor/MainButton" or "Editor/TopButtons") && Overlap(p.Rect, RectOf(hand))).Select(p => $"{p.Name} {p.Rect} and the hand {RectOf(hand)}"));
    }

    /// <summary>A small black picture to trace, written in the folder.</summary>
    private static string PictureFile(TempFolder files)
    {
        string path = files.File("plan.png");
        // The 40 by 20 picture takes 3200 bytes, four for each pixel, so the array length has to
        // change with the size.
        File.WriteAllBytes(path, Brickplan.Platform.Services.PngEncoder.Encode(new Brickplan.Platform.Services.Picture(40, 20, new byte[40 * 20 * 4])));
        return path;
    }
}

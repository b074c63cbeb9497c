/*
 * Runs the report command on scripted plans and checks what it draws, as strings such as "text 50
 * 280 10 Arial Regular #0A0A09 Wall 1", where the left and top positions come second and third and
 * the words come last. A test builds a plan through the fixture, RunReport presses the button and
 * waits, and LastDocument returns the calls from the last "document" on. Several tests then cut
 * that list at the first call ending in "C&ER.png": the cover and plan section lie before it, the
 * cost section starts with it. TextsAt picks the texts at one height and drops duplicates, so
 * repeated drawing must be counted on the raw calls.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Ui;
using Brickplan.Reports;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class PdfCustomTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so recorded calls never carry over. The recording
    /// composer must be the one passed in, because LastDocument casts the fixture's composer to it.
    /// </summary>
    private readonly AppFixture _app = new(new RecordingPdfComposer());

    public void Dispose() => _app.Dispose();

    [Fact]
    public void The_plan_section_lists_the_counts_the_wall_and_the_room_with_its_sides()
    {
        ReportScene.SmallPlan(_app);

        _app.RunReport();

        List<string> calls = _app.LastDocument();
        List<string> plan = calls.Take(calls.FindIndex(c => c.EndsWith("C&ER.png"))).ToList();
        Assert.Equal(["50 1", "170 0", "290 2", "410 1", "530 1", "650 1"], plan.TextsAt(230));
        // The wall caption is drawn four times on the same spot, which TextsAt would fold into
        // one, so the raw calls are counted. The room caption below is drawn once.
        Assert.Equal(4, plan.Count(c => c == "text 50 280 10 Arial Regular #0A0A09 Wall 1"));
        Assert.Contains("text 170 280 10 Arial Regular #0A0A09 3.00 m", plan);
        // The order is that of drawing, not of columns: the room's first side at 170 comes after
        // its name at 530. The second side follows 60 lower, at 390.
        Assert.Equal(["50 Room 1", "290 4", "410 12.00ms", "530 Test Room", "170 4.00 m"], plan.TextsAt(330));
        Assert.Equal(["170 3.00 m"], plan.TextsAt(390));
        Assert.Single(plan, c => c == "text 50 330 10 Arial Regular #0A0A09 Room 1");
    }

    [Fact]
    public void The_cost_section_gives_the_wall_and_room_figures_in_their_number_forms()
    {
        ReportScene.SmallPlan(_app);

        _app.RunReport();

        List<string> calls = _app.LastDocument();
        List<string> cost = calls.Skip(calls.FindIndex(c => c.EndsWith("C&ER.png"))).ToList();
        Assert.Equal(["50 Wall 1", "170 3.00 m", "290 787.40", "410 393.70"], cost.TextsAt(230));
        Assert.Equal(["50 Cement (cubic feet)", "290 3.348214cft"], cost.TextsAt(250));
        Assert.Contains("410 1049.9Pcs", cost.TextsAt(380));
        // The totals follow from the wall's row: 787.40 bricks for 3 m is 262.467 a metre, and 14
        // m of that is 3674.54. At 0.9 a brick this gives 3307.087, and at 250 bricks an hour
        // 14.69816. The rounded 3674.5 would give 3307.05, so the later figures rest on the
        // unrounded count. The column at 530 is half the one at 410.
        Assert.Equal(["50 Total bricks", "410 3674.5Pcs", "530 1837.3Pcs"], cost.TextsAt(470));
        Assert.Equal(["50 Brick cost", "410 3307.087$", "530 1653.543$"], cost.TextsAt(490));
        Assert.Equal(["50 Working time", "410 14.69816hours", "530 7.349082hours"], cost.TextsAt(530));
        // The file can only be opened once it is saved, so the order of the last three calls
        // matters as much as their presence.
        Assert.Equal(["end page", "save " + Saved, "open " + Saved], calls.TakeLast(3));
    }

    /// <summary>
    /// Joined with a plain slash because it is compared as text with the recorded calls, the
    /// failure message and the log line.
    /// </summary>
    private string Saved => _app.DataPath + "/ScriboPdf/Vondrel.pdf";

    [Fact]
    public void With_an_undrawn_wall_first_each_cost_block_prints_the_figures_of_the_wall_it_names()
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        // Draw leaves a pending wall; a clone of the first wall is moved up and the first deleted,
        // so the undrawn wall now leads the plan.
        _app.Play("call Draw", "frames 1", "call Remove", "down 1.5 0", "up 1.5 0", "call CloneLine",
            "call Moveline", "down 5 3", "move 5 5", "up 5 5", "call Unselect",
            "call Remove", "down 1.5 0", "up 1.5 0", "call Removeline", "frames 2");
        // Guards the setup: the wall without a label must lead the plan, or the checks below would
        // not show that captions and figures stay together.
        Assert.Equal([null, "3 m"], _app.PlanObjects.Select(o => new WallParts(o).Label?.Text));

        _app.RunReport();

        List<string> calls = _app.LastDocument();
        List<string> cost = calls.Skip(calls.FindIndex(c => c.EndsWith("C&ER.png"))).ToList();
        // The drawn wall is second in the plan yet is captioned Wall 1, and its length reads "3 m"
        // as on its label. The undrawn wall takes neither a number nor a block.
        Assert.Equal(["50 Wall 1", "170 3 m", "290 787.40", "410 393.70"], cost.TextsAt(230));
        Assert.Equal(["50 Cement (cubic feet)", "290 3.348214cft"], cost.TextsAt(250));
        Assert.DoesNotContain(cost, c => c.EndsWith(" Wall 2"));
    }

    [Fact]
    public void A_preset_plan_prints_in_each_cost_block_the_length_and_bricks_of_the_materials_row_of_that_wall()
    {
        _app.Play("call openAiMap", "call FourMarlaAuto 4", "wait 80", "call AiMap.OkButton", "call Draw", "frames 2");
        // The Draw command leaves a pending wall at the end of the plan, here confirmed by its
        // missing label.
        Assert.Null(new WallParts(_app.PlanObjects[^1]).Label);

        _app.RunReport();
        _app.Play("call CsvWrtter.WriteCSV");

        List<string> calls = _app.LastDocument();
        List<string> cost = calls.Skip(calls.FindIndex(c => c.EndsWith("C&ER.png"))).ToList();
        var blocks = WallBlocks(cost);
        // The CSV opens with a heading line, and its wall rows end where the room heading begins.
        // Fields 1 and 2 are the length and the bricks, joined the way WallBlocks joins them.
        var rows = File.ReadAllLines(Path.Combine(_app.Services.Folders.TemporaryCachePath, CsvWrtter.FileName))
            .Skip(1).TakeWhile(l => l != MaterialsCsv.RoomHeader).Select(l => l.Split(',')).Select(f => f[1] + " " + f[2]).ToList();
        Assert.Equal(rows, blocks);
        // Pins one known length, so two empty lists cannot pass as equal.
        Assert.StartsWith("26.90 f ", blocks[0]);
    }

    /// <summary>The length and bricks printed after each wall caption, as "length bricks".</summary>
    private static List<string> WallBlocks(List<string> cost)
    {
        var blocks = new List<string>();
        for (int i = 0; i < cost.Count; i++)
        {
            // A caption is drawn four times over itself; its values follow the last copy.
            if (!Regex.IsMatch(cost[i], @"^text 50 \d+ .* Wall \d+$") || (i + 1 < cost.Count && cost[i + 1] == cost[i]))
                continue;
            // Splitting into at most eight pieces keeps the spaces of the text: "text 170 280 10
            // Arial Regular #0A0A09 3.00 m" gives "3.00 m" as piece 7.
            string Value(int after) => cost[i + 1 + after].Split(' ', 8)[7];
            // Makes sure the two calls read below really are the columns at 170 and 290 before
            // their values are trusted as length and bricks.
            Assert.Equal(["170", "290"], cost.Skip(i + 1).Take(2).Select(c => c.Split(' ')[1]));
            blocks.Add(Value(0) + " " + Value(1));
        }
        return blocks;
    }

    [Fact]
    public void An_empty_plan_gives_the_three_section_pages_the_drawing_and_the_totals_and_the_cover_has_the_plan_picture()
    {
        _app.InEditor();
        _app.Engine.Destroy(_app.PlanObjects[0]);
        _app.Frames(1);

        _app.RunReport();

        List<string> calls = _app.LastDocument();
        // One page each for the cover, the plan section, the cost section, the drawing and the
        // totals.
        Assert.Equal(5, calls.Count(c => c == "page 792 1120"));
        Assert.Equal(["50 0", "170 0", "290 0", "410 0", "530 0", "650 0"], calls.TextsAt(230));
        string picture = Assert.Single(calls, c => c.StartsWith("picture 220 150 552 310 "));
        Assert.Matches(@"/\d{17}\.png$", picture);
        // The first "end page" closes the cover, so a picture recorded before it is on the cover.
        Assert.True(calls.IndexOf(picture) < calls.IndexOf("end page"));
        Assert.All(["s5.png", "ps.png", "planreport.png", "C&ER.png", "Line.png"],
            name => Assert.True(File.Exists(Path.Combine(_app.DataPath, name))));
    }

    [Fact]
    public void With_37_walls_the_37th_row_breaks_the_page_and_the_headings_repeat_at_220()
    {
        _app.InEditor();
        // Wall i runs from x 0 to 1 at height i * 0.1, so the 37 walls stack from 0.0 to 3.6
        // without covering one another.
        for (int i = 0; i < 37; i++)
            _app.Play("call Draw", "frames 1", $"down 0 {i * 0.1f:0.0}", $"move 1 {i * 0.1f:0.0}", $"up 1 {i * 0.1f:0.0}");

        _app.RunReport();

        List<string> calls = _app.LastDocument();
        List<string> plan = calls.Take(calls.FindIndex(c => c.EndsWith("C&ER.png"))).ToList();
        // Rows start at 280 and are 20 apart, so the 37th is at 280 + 36 * 20 = 1000, the last
        // before the break.
        Assert.Contains("text 50 1000 10 Arial Regular #0A0A09 Wall 37", plan);
        // The cover, the first plan page, the second.
        int second = plan.Select((c, i) => (c, i)).Where(p => p.c == "page 792 1120").ElementAt(2).i;
        Assert.Equal(["picture 0 0 800 100", "picture 350 100 120 50"], plan.Skip(second + 1).Take(2).Select(c => string.Join(' ', c.Split(' ').Take(5))));
        Assert.Equal(["50 Wall", "170 Length"], plan.Skip(second).TextsAt(220));
        // "Wall 3" also matches Wall 30 to Wall 37, so this shows that the last row was not
        // carried over to the new page.
        Assert.DoesNotContain(plan.Skip(second), c => c.Contains("Wall 3"));
    }

    [Fact]
    public void The_progress_window_is_hidden_for_the_capture_and_then_counts_up()
    {
        _app.InEditor();
        // The command is played directly because RunReport waits until the end, and the states in
        // between are what is checked here.
        _app.Play("call PdfCustom.PDFButton");
        PdfCustom report = _app.Report();
        Assert.False(report.pdfWindow.ActiveSelf);
        Assert.False(_app.Hub.topbuttons.ActiveSelf);
        Assert.False(_app.Hub.mainButton.ActiveSelf);

        // The window is up by now and is gone again 3 seconds later, when the bar is full.
        _app.Play("frames 2", "wait 1.5");

        Assert.True(report.pdfWindow.ActiveSelf);
        Assert.True(_app.Hub.topbuttons.ActiveSelf);
        Assert.Equal("Screenshot capture scan", report.MessageShowtext.Text);
        _app.Play("wait 3");
        Assert.False(report.pdfWindow.ActiveSelf);
        Assert.Equal("100%", report.text.Text);
        Assert.Equal(1f, report.sliderImage.FillAmount);
    }

    [Theory]
    [InlineData("call DeleteAllObject")]
    [InlineData("call SaveAndLoadData.LoadData Shed")]
    public void A_plan_cleared_or_replaced_while_the_report_is_prepared_is_reported_as_it_stands_then(string change)
    {
        _app.InEditor();
        _app.DrawWall(new Vector2(0, 0), new Vector2(2, 0));
        _app.SaveAs("Shed");
        _app.Play("call DeleteAllObject", "frames 2");
        ReportScene.SmallPlan(_app);

        // The toolbar stays usable under the progress window.
        _app.Play("call PdfCustom.PDFButton", "wait 2", change, "wait 3");

        Assert.False(_app.Report().Running);
        List<string> calls = _app.LastDocument();
        List<string> plan = calls.Take(calls.FindIndex(c => c.EndsWith("C&ER.png"))).ToList();
        string walls = change.Contains("Shed") ? "1" : "0";
        Assert.Equal([$"50 {walls}", "170 0", "290 0", "410 0", "530 0", "650 0"], plan.TextsAt(230));
        Assert.DoesNotContain(plan, c => c.EndsWith(" Room 1"));
        Assert.Equal("open " + Saved, calls[^1]);
    }

    [Fact]
    public void A_second_press_while_the_report_runs_starts_no_second_document()
    {
        _app.InEditor();

        _app.Play("call PdfCustom.PDFButton", "frames 10", "call PdfCustom.PDFButton", "wait 5");

        // The whole recording is searched, since LastDocument starts at the last "document" and
        // would hide an earlier one.
        var calls = ((RecordingPdfComposer)_app.Services.Pdf).Calls;
        Assert.Single(calls, c => c == "document");
        Assert.Single(calls, c => c.StartsWith("open "));
    }

    [Fact]
    public void A_report_that_cannot_be_written_names_its_path_logs_why_and_opens_nothing()
    {
        _app.InEditor();
        // A file where the report folder should be: the folder cannot be made.
        File.WriteAllText(Path.Combine(_app.DataPath, "ScriboPdf"), "");

        _app.RunReport();

        PdfCustom report = _app.Report();
        Assert.True(report.failureWindow.ActiveSelf);
        Assert.Equal($"Could not save the report {Saved}.", report.failureText.Text);
        ScreenRect window = report.failureWindow.GetComponent<UiRect>()!.ScreenRect;
        ScreenRect message = report.failureText.Owner.GetComponent<UiRect>()!.ScreenRect;
        // The overlap of message and window equals the message only if the message lies wholly
        // inside the window.
        Assert.Equal(message, message.Intersect(window));
        Assert.Contains(_app.Services.Log.Lines, l => l.StartsWith($"error: Could not save the report {Saved}: "));
        Assert.DoesNotContain(((RecordingPdfComposer)_app.Services.Pdf).Calls, c => c.StartsWith("open "));
        // The toolbar is hidden for the capture and has to come back even when saving fails.
        Assert.True(_app.Hub.topbuttons.ActiveSelf);
    }

    [Fact]
    public void The_report_text_takes_the_style_and_colour_of_the_settings()
    {
        _app.InEditor();
        // A selection is followed by the command that applies it. Option 1 gives Bold and option 2
        // gives #B03A2E in the text call below.
        _app.Play("select ApplicationManager.dropdown 1", "call DropDownConcoller",
            "select ApplicationManager.dropdownTextcolor 2", "call DropDownTexrColor");

        _app.RunReport();

        Assert.Contains("text 50 200 10 Arial Bold #B03A2E Walls", _app.LastDocument());
    }
}

/*
 * Runs the plan checker through the editor's own script commands and compares its findings, fixes
 * and list window with expected text. Most tests draw walls with Walls and place doors with Door,
 * then read the findings through Checks and compare them with strings built by Finding. Objects
 * are named by their index in the plan, so the order of drawing decides what a test expects. Later
 * tests run fixes with undo and redo, then read the window through Window, Entries and Summary.
 */
using System.Numerics;
using System.Text.Json;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Checks;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Checks;

public sealed class PlanCheckerTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Draws walls from a flat list of x0, y0, x1, y1 groups, each with the draw tool, with the
    /// joining of ends off, so ends land where they are drawn.
    /// </summary>
    private void Walls(params float[] ends)
    {
        // Entering the editor leaves a wall ready to draw, so "call Draw" is needed only from the
        // second wall on. Wall k therefore becomes plan object k, which the indices in the tests
        // rely on. The length of ends must be a multiple of four.
        _app.InEditor();
        _app.Play("call SetJoinWallEnds 0");
        for (int i = 0; i < ends.Length; i += 4)
        {
            if (i > 0)
                _app.Play("call Draw", "frames 1");
            _app.DrawWall(new Vector2(ends[i], ends[i + 1]), new Vector2(ends[i + 2], ends[i + 3]));
        }
        _app.Play("call Unselect", "frames 1");
    }

    private List<string> Checks() => _app.Findings();

    /// <summary>A finding as <see cref="Checks"/> writes it, with plan objects given by their place in the plan.</summary>
    private string Finding(string kind, bool fix, params int[] objects) =>
        kind + ": " + string.Join(", ", objects.Select(i => _app.PlanObjects[i].Name)) + (fix ? " (fix)" : "");

    /// <summary>
    /// Setting the position directly bypasses dragging, so the door stays exactly at centre,
    /// whether or not a wall is there. It is the newest plan object, hence the last index.
    /// </summary>
    private SceneObject Door(Vector2 centre)
    {
        _app.Play("call doorCreate 1", "frames 1");
        SceneObject door = _app.PlanObjects[^1];
        door.Transform.Position = new Vector3(centre, -2f);
        _app.Play("call UnselectForDecorationObject", "frames 1");
        return door;
    }

    /// <summary>
    /// The first three rows bracket the reach of a gap: ends 0.1 apart and ends about 0.149 apart
    /// (0.14 across, 0.05 up) are found, ends 0.2 apart are not. In the fifth row the walls already
    /// meet at 3, so the far end at 3.1 is no gap. An overlap can be fixed only where one wall lies
    /// wholly on the other, and the contained wall is named first; walls sharing just 2 to 3 get no
    /// fix.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 3, 0, 3.1f, 0, 3.1f, 3 }, "gap", true, new[] { 1, 0 })]
    [InlineData(new[] { 0f, 0, 3, 0, 3.14f, 0.05f, 5, 2 }, "gap", true, new[] { 1, 0 })]
    [InlineData(new[] { 0f, 0, 3, 0, 3.2f, 0, 3.2f, 3 }, null, false, new int[0])]
    [InlineData(new[] { 0f, 0, 3, 0, 3, 0, 3, 3 }, null, false, new int[0])]
    [InlineData(new[] { 0f, 0, 3, 0, 3, 0, 3.1f, 0 }, null, false, new int[0])]
    [InlineData(new[] { 0f, 0, 3, 0, 0, 0, 3, 0 }, "overlap", true, new[] { 1, 0 })]
    [InlineData(new[] { 0f, 0, 3, 0, 2, 0, 1, 0 }, "overlap", true, new[] { 1, 0 })]
    [InlineData(new[] { 1f, 0, 2, 0, 3, 0, 0, 0 }, "overlap", true, new[] { 0, 1 })]
    [InlineData(new[] { 0f, 0, 3, 0, 2, 0, 5, 0 }, "overlap", false, new[] { 1, 0 })]
    [InlineData(new[] { 0f, 0, 3, 0, 0, 0.5f, 3, 0.5f }, null, false, new int[0])]
    [InlineData(new[] { 0f, 0, 3, 0, 1, 2, 1, 2 }, "zero-length", true, new[] { 1 })]
    public void Walls_that_almost_meet_lie_on_one_another_or_have_no_length_are_found(float[] ends, string? kind, bool fix, int[] objects)
    {
        Walls(ends);

        Assert.Equal(kind is null ? [] : [Finding(kind, fix, objects)], Checks());
    }

    [Fact]
    public void A_short_wall_at_a_slight_slant_lying_on_a_longer_one_drawn_after_it_is_found_as_its_copy()
    {
        // The short wall drops 0.008 over 0.5. Measured from the long wall its ends are 0.004 off,
        // but its own line carried on to x = -4 would be 0.084 off. The pair thus counts as a copy
        // only if distance is judged against the longer wall, whichever comes first in the list.
        var shortWall = new CheckedWall(new SceneObject("short"), new Vector3(1f, 0.004f, -1f), new Vector3(1.5f, -0.004f, -1f));
        var longWall = new CheckedWall(new SceneObject("long"), new Vector3(-4f, 0f, -1f), new Vector3(4f, 0f, -1f));

        PlanProblem found = Assert.Single(WallChecks.Overlaps([shortWall, longWall]));

        Assert.Equal(["short", "long"], found.Objects.Select(o => o.Name));
        Assert.Same(shortWall.Root, found.Removes);
    }

    /// <summary>
    /// In the first outline the side from (4,0) to (0,3) crosses the closing side at (2,1.5). In
    /// the third, the bottom side is crossed twice, at (2,0) and (1,0), yet the room yields a
    /// single finding.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 4, 0, 0, 3, 4, 3 }, true)]
    [InlineData(new[] { 0f, 0, 4, 0, 4, 3, 0, 3 }, false)]
    [InlineData(new[] { 0f, 0, 4, 0, 2, 3, 2, -1, 0, 1 }, true)]
    public void A_room_whose_outline_crosses_itself_is_found_and_has_no_fix(float[] corners, bool crossing)
    {
        RoomScene.Place(_app, Enumerable.Range(0, corners.Length / 2).Select(i => new Vector2(corners[2 * i], corners[2 * i + 1])).ToArray());

        Assert.Equal(crossing ? [Finding("self-crossing", false, 0)] : [], Checks());
    }

    [Fact]
    public void A_door_on_no_wall_is_found_and_one_in_a_wall_is_not()
    {
        // The wall is object 0 and the doors are 1 and 2, so the expected index 2 is the door
        // three units above the wall.
        Walls(-2.5f, 0, 2.5f, 0);
        Door(new Vector2(0f, 0f));
        Door(new Vector2(0f, 3f));

        Assert.Equal([Finding("loose-opening", false, 2)], Checks());
    }

    [Fact]
    public void Fixing_a_gap_joins_the_later_wall_to_the_earlier_with_an_undo_record_and_redo_joins_again()
    {
        Walls(0, 0, 3, 0, 3.1f, 0, 3.1f, 3);
        // The parts are taken before the fix so that the same wall can be followed through fix,
        // undo and redo.
        WallParts moved = _app.Wall(1);
        int records = Undo.instance!.objects.Count;

        _app.Play("call FixPlanProblem 0", "frames 1");

        Assert.Empty(Checks());
        EditorSteps.Near(_app.Wall(0).EndHandle.Transform.Position, moved.StartHandle.Transform.Position);
        // Moving just the start from (3.1,0) to (3,0) gives a length of √(0.1² + 3²), about
        // 3.0017, which the label still rounds to 3.00. That slight growth is why the brick count
        // drops again after undo.
        Assert.Equal("3.00 m", moved.Label!.Text);
        Assert.Equal(records + 1, Undo.instance.objects.Count);
        float bricks = moved.Line.TotalBricksUseForThisWall;

        _app.Play("call Undo.undoButton", "frames 1");
        EditorSteps.Near(new Vector2(3.1f, 0f), new Vector2(moved.StartHandle.Transform.Position.X, moved.StartHandle.Transform.Position.Y), 1e-3f);
        Assert.Single(Checks());
        Assert.True(moved.Line.TotalBricksUseForThisWall < bricks);

        _app.Play("call Undo.redoButton", "frames 1");
        Assert.Empty(Checks());
        Assert.Equal(bricks, moved.Line.TotalBricksUseForThisWall);
    }

    /// <summary>
    /// The second value is the index of the wall that goes: the contained or zero-length one, even
    /// when it was drawn first as in the second row.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 3, 0, 0, 0, 3, 0 }, 1)]
    [InlineData(new[] { 1f, 0, 2, 0, 3, 0, 0, 0 }, 0)]
    [InlineData(new[] { 0f, 0, 3, 0, 1, 2, 1, 2 }, 1)]
    public void Fixing_a_copy_or_a_wall_of_no_length_removes_it_and_undo_puts_it_back(float[] ends, int removed)
    {
        Walls(ends);
        // Name and brick total are read before the fix, because the removal shifts the indices and
        // changes the total.
        string name = _app.PlanObjects[removed].Name;
        float bricks = _app.Hub.totalsCard!.Shown.Bricks;

        _app.Play("call FixPlanProblem 0", "frames 1");

        Assert.Empty(Checks());
        Assert.DoesNotContain(name, _app.PlanObjects.Select(o => o.Name));
        Assert.True(Undo.instance!.objects[^1].isdelete);
        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Contains(name, _app.PlanObjects.Select(o => o.Name));
        Assert.Single(Checks());
        Assert.Equal(bricks, _app.Hub.totalsCard!.Shown.Bricks, 0.01f);
    }

    [Fact]
    public void A_finding_without_a_fix_or_a_number_beyond_the_list_changes_nothing_and_says_why()
    {
        Walls(-2.5f, 0, 2.5f, 0);
        Door(new Vector2(0f, 3f));
        int records = Undo.instance!.objects.Count;

        // The plan has one finding, so 0 is a valid number without a fix and 5 is out of range.
        // Both calls must leave the undo list at its old length and log a warning.
        _app.Play("call FixPlanProblem 0", "call FixPlanProblem 5", "frames 1");

        Assert.Single(Checks());
        Assert.Equal(records, Undo.instance.objects.Count);
        _app.Play("dump log.json");
        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "log.json")));
        List<string?> log = dump.RootElement.GetProperty("log").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Contains("warning: Plan problem 0 (loose-opening) has no fix; show it and mend it by hand.", log);
        Assert.Contains("warning: There is no plan problem 5; the checker finds 1.", log);
    }

    [Fact]
    public void Show_selects_what_the_finding_names_first_and_frames_it_a_gap_about_its_ends()
    {
        Walls(0, 0, 3, 0, 3.1f, 0, 3.1f, 3);
        // The gap is listed before the loose door, so problem 0 is the gap and problem 1 the door.
        SceneObject door = Door(new Vector2(8f, 8f));

        _app.Play("call ShowPlanProblem 0", "frames 1");
        Assert.Same(_app.PlanObjects[1], ApplicationManager.pickObject);
        // The span shown about the gap, clear of the check's own panel and of the cards.
        float half = ApplicationManager.ShownProblemSpan / 2f;
        // 3.05 is the middle of the gap between 3 and 3.1, and the square reaches half the shown
        // span from it each way.
        ShownInterface.InPlainView(_app, new Vector2(3.05f - half, -half), new Vector2(3.05f + half, half), new Vector2(3f, 0f), new Vector2(3.1f, 0f));

        _app.Play("call ShowPlanProblem 1", "frames 1");
        Assert.Same(door, ApplicationManager.pickObject);
    }

    private SceneObject Window => _app.Hub.planCheckPanel!.Owner;

    /// <summary>
    /// Inactive rows are skipped, and " | Fix" is added only where the row's button is active, so
    /// one string checks title, detail and button together.
    /// </summary>
    private List<string> Entries() =>
        Window.FindDescendant("ProblemList")!.Children.Where(e => e.ActiveSelf)
            .Select(e => e.FindDescendant("Title")!.GetComponent<UiText>()!.Text + " | " + e.FindDescendant("Detail")!.GetComponent<UiText>()!.Text
                + (e.FindDescendant("Fix")!.ActiveSelf ? " | Fix" : ""))
            .ToList();

    private string Summary => Window.FindDescendant("Summary")!.GetComponent<UiText>()!.Text;

    [Fact]
    public void The_check_button_lists_the_findings_a_fix_pressed_in_the_list_empties_it_and_Escape_closes_it()
    {
        Walls(0, 0, 3, 0, 3.1f, 0, 3.1f, 3);
        Door(new Vector2(8f, 8f));
        // Names are kept from before the edits, since the expected texts must not depend on later
        // changes to the plan.
        string[] names = _app.PlanObjects.Select(o => o.Name).ToArray();

        _app.Hub.mainButton.FindDescendant("CheckButton")!.GetComponent<Button>()!.Click();
        _app.Frames(1);

        Assert.True(Window.ActiveInHierarchy);
        Assert.Equal("Problems found: 2", Summary);
        Assert.Equal([$"Wall ends almost meet | {names[1]} · {names[0]} · 0.10 m | Fix", $"Door or window on no wall | {names[2]}"], Entries());

        Window.FindDescendant("Problem0")!.FindDescendant("Fix")!.GetComponent<Button>()!.Click();
        _app.Frames(1);
        Assert.Equal([$"Door or window on no wall | {names[2]}"], Entries());

        // Select mode, a press on the door and the delete command remove the last problem. The
        // open window must follow this edit without the check button being pressed again.
        _app.Play("call Remove", "down 8 8", "up 8 8", "call Removeline", "frames 2");
        Assert.Empty(Entries());
        Assert.Equal("No problems found", Summary);
        _app.Play("key Escape", "frames 1");
        Assert.False(Window.ActiveInHierarchy);
    }

    [Fact]
    public void A_report_opens_the_list_when_the_checker_finds_something_and_not_otherwise()
    {
        // A single wall gives no findings, so the first report must leave the window closed; the
        // door added later is the finding that opens it.
        Walls(0, 0, 3, 0);
        _app.Play("call PdfCustom.PDFButton", "wait 5");
        Assert.False(Window.ActiveInHierarchy);

        Door(new Vector2(8f, 8f));
        _app.Play("call PdfCustom.PDFButton", "wait 5");
        Assert.True(Window.ActiveInHierarchy);
        Assert.Equal("Problems found: 1", Summary);
    }

    [Fact]
    public void A_plan_with_very_many_findings_lists_the_first_of_them_and_says_how_many_more()
    {
        _app.InEditor();
        _app.Play("call SetJoinWallEnds 0", "call DrawMode 1", "view 0.2 0 0.5");
        // Each wall is 0.005 long and starts 0.01 after the last. Ends at least 0.14 apart still
        // count as a gap, so each wall pairs with many others and the findings far outnumber the
        // walls.
        for (int i = 0; i < 40; i++)
        {
            _app.Play("call Draw", "frames 1");
            _app.DrawWall(new Vector2(i * 0.01f, 0f), new Vector2(i * 0.01f + 0.005f, 0f));
        }
        int found = _app.Hub.PlanProblems.Count;
        // Guards the test itself: without more findings than the list holds, the closing row would
        // not appear.
        Assert.True(found > PlanCheckPanel.MostListed, $"{found} findings");

        _app.Play("call CheckPlan", "frames 1");

        List<SceneObject> entries = Window.FindDescendant("ProblemList")!.Children.Where(e => e.ActiveSelf).ToList();
        // The extra row is the one that says how many are left out. Rows are numbered from 0, so
        // the last real one, the 500th, is Problem499.
        Assert.Equal(PlanCheckPanel.MostListed + 1, entries.Count);
        Assert.Equal("Problem499", entries[^2].Name);
        Assert.Equal($"and {found - PlanCheckPanel.MostListed} more", entries[^1].FindDescendant("Title")!.GetComponent<UiText>()!.Text);
        Assert.False(entries[^1].FindDescendant("Show")!.ActiveSelf || entries[^1].FindDescendant("Fix")!.ActiveSelf);
        Assert.Equal($"Problems found: {found}", Summary);
    }
}

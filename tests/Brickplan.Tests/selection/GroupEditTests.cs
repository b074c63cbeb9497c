/*
 * Checks that editing several selected objects together counts as one step of history. The Edits
 * table gives, for each edit, the presses that select the group, the script steps and a check of
 * the result. One theory plays each entry, then undoes and redoes it, comparing the plan's
 * positions with those noted before and after. Two further tests cover pasting, duplicating and
 * turning with a symbol in the group. All start from the plan that GroupScene draws, whose
 * coordinates the expected numbers build on.
 */
using System.Numerics;
using Brickplan.History;
using Brickplan.Plan.Dimensions;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Selection;

public sealed class GroupEditTests : IDisposable
{
    private readonly AppFixture _app = new();
    private readonly GroupScene _plan;

    /// <summary>
    /// GroupScene draws through the fixture, so it is built here, after the field initialiser has
    /// made _app.
    /// </summary>
    public GroupEditTests() => _plan = new GroupScene(_app);

    public void Dispose() => _app.Dispose();

    /// <summary>Each edit of a group: what selects the group, the edit, and what the plan shows after it.</summary>
    private static readonly Dictionary<string, (string[] Select, string[] Edit, Action<GroupScene> After)> Edits = new()
    {
        ["drag"] = (["2 0", "7.5 1.5", "2 5", "1 -1"], ["down 7.5 1.5", "move 8 2", "move 8.5 2.5", "up 8.5 2.5"], plan =>
        {
            // The drag runs from (7.5, 1.5) to (8.5, 2.5), so whatever is selected moves by (1,
            // 1): the dimension's start goes from (0, 0) to (1, 1) and the room's corner from (6,
            // 0) to (7, 1).
            Near(new Vector2(1f, 1f), plan.Dimension.StartOnPlan);
            Near(new Vector2(5f, 1f), plan.Dimension.EndOnPlan);
            Near(new Vector3(1f, 1f, -1f), new WallParts(plan.WallA).StartHandle.Transform.Position);
            Near(new Vector3(7f, 1f, -1f), plan.Room.GetChild(1).GetChild(0).Transform.Position);
            Near(new Vector2(3f, 6f), Flat(plan.Door.Transform.Position), 0.01f);
            // Wall B is not in the selection, so its far end stays at (4, 3) although wall A,
            // which met its other end, has moved.
            Near(new Vector3(4f, 3f, -1f), new WallParts(plan.WallB).EndHandle.Transform.Position);
        }),
        ["delete"] = (["2 0", "4 1.5", "2 5", "1 -1"], ["key Delete", "frames 1"], plan =>
            Assert.Equal(["room2"], plan.App.PlanObjects.Select(o => o.Name))),
        ["duplicate"] = (["2 0", "7.5 1.5", "1 -1"], ["key Ctrl+D", "frames 1"], plan =>
        {
            // Five objects and three copies make eight. The copies are added at the end in the
            // order wall, room, dimension, at indexes 5 to 7, each (0.1, -0.1) off its source.
            Assert.Equal(8, plan.App.PlanObjects.Count);
            Near(new Vector3(0.1f, -0.1f, -1f), new WallParts(plan.App.PlanObjects[5]).StartHandle.Transform.Position);
            Assert.Equal("Room", plan.App.PlanObjects[6].Tag);
            Near(new Vector3(6.1f, -0.1f, -1f), plan.App.PlanObjects[6].GetChild(1).GetChild(0).Transform.Position);
            Dimension copy = plan.App.PlanObjects[7].GetComponent<Dimension>()!;
            Near(new Vector2(0.1f, -0.1f), copy.StartOnPlan);
            Near(new Vector2(4.1f, -0.1f), copy.EndOnPlan);
            // The offset is the distance of the dimension's line from the points it measures, so
            // moving the copy leaves it at -1.
            Assert.Equal(-1f, copy.offset, 4);
        }),
        ["turn"] = (["2 0", "4 1.5"], ["call RotateSelection 90"], plan =>
        {
            // The two walls span (0, 0) to (4, 3), so the turn is about (2, 1.5),
            // counter-clockwise. Wall A's start lies (-2, -1.5) from there, which turns into (1.5,
            // -2) and lands on (3.5, -0.5).
            var a = new WallParts(plan.WallA);
            var b = new WallParts(plan.WallB);
            Near(new Vector3(3.5f, -0.5f, -1f), a.StartHandle.Transform.Position);
            Near(new Vector3(3.5f, 3.5f, -1f), a.EndHandle.Transform.Position);
            Near(new Vector3(0.5f, 3.5f, -1f), b.EndHandle.Transform.Position);
            Assert.Equal("4.00 m", a.Label!.Text);
        }),
        ["turn walls and their dimension"] = (["2 0", "4 1.5", "1 -1"], ["key R"], plan =>
        {
            // The box round the walls and the dimension's lines, their overshoot too, spans (0, -1.1) to (4, 3): the turn is about (2, 0.95).
            Near(new Vector3(2.95f, -1.05f, -1f), new WallParts(plan.WallA).StartHandle.Transform.Position, 1e-3f);
            Near(new Vector3(2.95f, 2.95f, -1f), new WallParts(plan.WallA).EndHandle.Transform.Position, 1e-3f);
            Near(new Vector2(2.95f, -1.05f), plan.Dimension.StartOnPlan, 1e-3f);
            Near(new Vector2(2.95f, 2.95f), plan.Dimension.EndOnPlan, 1e-3f);
            // The dimension's object sits at the middle of its line, (2, -1). That is 1.95 below
            // the centre, and the turn puts it 1.95 to the right, at (3.95, 0.95).
            Near(new Vector2(3.95f, 0.95f), Flat(plan.Dimension.Owner.Transform.Position), 1e-3f);
            Assert.Equal("4.00 m", plan.Dimension.Text);
        }),
        ["turn a room and a wall"] = (["2 0", "7.5 1.5"], ["key R"], plan =>
        {
            // The box round both spans (0, 0) to (9, 3): the turn is about (4.5, 1.5).
            Near(new Vector3(6f, 3f, -1f), plan.Room.GetChild(1).GetChild(0).Transform.Position, 1e-3f);
            Near(new Vector3(6f, -3f, -1f), new WallParts(plan.WallA).StartHandle.Transform.Position, 1e-3f);
            Assert.Equal("3.00 m", plan.Room.GetChild(2).GetChild(0).GetComponent<WorldText>()!.Text);
        }),
        ["colour"] = (["2 0", "4 1.5", "7.5 1.5"], ["call ColorChanged 3"], plan =>
        {
            foreach (SceneObject line in new[] { plan.WallA, plan.WallB, plan.Room })
                Assert.Equal(plan.App.Hub.linescolors[3], line.GetChild(0).GetComponent<LineOriginalColor>()!.glowColor);
        }),
        ["width"] = (["2 0", "4 1.5"], ["call OnWidthSliderValueChanged 0.3", "call OnWidthSliderValueChanged 0.35"], plan =>
        {
            // The slider reports two values in a row. The last one wins, and the shared test still
            // expects a single record for both.
            Assert.Equal(0.35f, plan.WallA.GetChild(0).GetComponent<Stroke>()!.StartWidth);
            Assert.Equal(0.35f, plan.WallB.GetChild(0).GetComponent<Stroke>()!.EndWidth);
        }),
        ["nudge"] = (["2 0", "2 5", "1 -1"], ["key Right", "key Right", "key Up"], plan =>
        {
            // Two steps right and one up give (0.2, 0.1), so a key press moves by 0.1. The three
            // presses have to merge into one record.
            Near(new Vector2(0.2f, 0.1f), plan.Dimension.StartOnPlan, 1e-3f);
            Near(new Vector3(0.2f, 0.1f, -1f), new WallParts(plan.WallA).StartHandle.Transform.Position);
            Near(new Vector2(2.2f, 5.1f), Flat(plan.Door.Transform.Position), 0.01f);
        }),
    };

    /// <summary>
    /// Each key of Edits becomes a test case, so a new entry in the table is run without further
    /// change.
    /// </summary>
    public static TheoryData<string> EditNames => new(Edits.Keys);

    [Theory]
    [MemberData(nameof(EditNames))]
    public void A_group_edit_is_one_record_that_one_undo_takes_back_and_one_redo_gives_again(string edit)
    {
        (string[] select, string[] lines, Action<GroupScene> after) = Edits[edit];
        // Selecting comes before the snapshot and the record count, so what is measured below is
        // the edit alone.
        _plan.ShiftPress(select);
        string before = _plan.PlanState();
        int records = _app.UndoRecords.Count;

        _app.Play(lines);
        _app.Frames(1);

        after(_plan);
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        UndoObject record = _app.UndoRecords[^1];
        // The record must carry the group's parts within it. A count of one more record would also
        // be met by an edit that had reached a single object.
        Assert.True(record.group is { Count: >= 2 }, "one record holds the group's");
        string edited = _plan.PlanState();

        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Equal(records, _app.UndoRecords.Count);
        Assert.Equal(Positions(before), Positions(_plan.PlanState()));

        _app.Play("call Undo.redoButton", "frames 1");
        // The same check runs again after the redo, so it must look objects up through the plan
        // and not hold on to them: undo and redo may replace them.
        after(_plan);
        Assert.Equal(Positions(edited), Positions(_plan.PlanState()));
    }

    [Fact]
    public void Copy_and_paste_of_a_group_lays_the_copies_half_a_unit_off_as_one_edit()
    {
        _plan.ShiftPress("2 0", "4 1.5", "1 -1");
        int records = _app.UndoRecords.Count;
        // Copying makes no record and each paste makes one, hence two more. The objects go from 5
        // to 8 to 11, and the second paste lies a further (0.5, -0.5) off, at (1, -1) from the
        // sources.
        _app.Play("key Ctrl+C", "key Ctrl+V", "frames 1", "key Ctrl+V", "frames 1");

        Assert.Equal(records + 2, _app.UndoRecords.Count);
        Assert.Equal(11, _app.PlanObjects.Count);
        Near(new Vector3(1f, -1f, -1f), new WallParts(_app.PlanObjects[8]).StartHandle.Transform.Position);
        Near(new Vector2(1f, -1f), _app.PlanObjects[10].GetComponent<Dimension>()!.StartOnPlan);
        // The newest copies, from index 8 on, are now the selection, not the sources or the first
        // paste.
        Assert.Equal(_app.PlanObjects.Skip(8).Select(o => o.Name), _plan.Selection());
    }

    [Fact]
    public void A_duplicate_is_selected_in_place_of_its_sources_and_a_turned_symbol_keeps_its_place_in_the_group()
    {
        _plan.ShiftPress("2 5", "7.5 1.5");
        Vector3 corner = _plan.Room.GetChild(1).GetChild(0).Transform.Position;
        // A turn of the group as a whole keeps the distance between its members. Turning each
        // about its own centre would change it.
        float apart = Vector2.Distance(Flat(corner), Flat(_plan.Door.Transform.Position));
        _app.Play("key R", "frames 1");

        Assert.Equal(90f, _plan.Door.Transform.EulerZ, 0.01f);
        Assert.Equal(apart, Vector2.Distance(Flat(_plan.Room.GetChild(1).GetChild(0).Transform.Position), Flat(_plan.Door.Transform.Position)), 3);

        _app.Play("key Ctrl+D", "frames 1");
        Assert.Equal([_app.PlanObjects[5].Name, _app.PlanObjects[6].Name], _plan.Selection());
        // The door's copy is framed; the room's copy has its own outline to light.
        Assert.Equal(1, _app.Engine.Scene.FindComponent<Brickplan.Selection.SelectionFrames>()!.Count);
    }

    /// <summary>The objects of a dump as the plan holds them, without the selection looks undo and redo may change.</summary>
    private static string Positions(string dump)
    {
        // Writes one line per object with its name, the first of start, corners or position that
        // it has, and its end if there is one. The lines are sorted, so an object that undo puts
        // back at another place in the list still compares equal.
        var objects = System.Text.Json.Nodes.JsonNode.Parse(dump)!["objects"]!.AsArray();
        return string.Join("\n", objects.Select(o => o!["name"] + " " + (o["start"] ?? o["corners"] ?? o["position"])?.ToJsonString() + " " + o["end"]?.ToJsonString()).Order());
    }

    /// <summary>
    /// Drops Z, so that depth does not count in distances on the plan.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

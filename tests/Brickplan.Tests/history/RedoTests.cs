/*
 * Plays edits in the running app, undoes them and checks that redo restores the plan exactly. The
 * main test takes its cases from the Edits table, where Before builds a starting plan and Edit
 * makes the one change under test. Plans are compared as JSON text from Dump, so a difference in
 * anything the dump writes, apart from the log, fails the test. The other tests cover the order of
 * several redos, what empties the redo list, and the keyboard shortcuts.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Brickplan.History;
using Brickplan.Plan.Decorations;
using Brickplan.Scripting;
using Brickplan.Tests.Plan.Decorations;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.History;

public sealed class RedoTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    // Each edit starts from its own small plan; the test undoes the edit and redoes it.
    private static readonly Dictionary<string, (Action<AppFixture> Before, Action<AppFixture> Edit)> Edits = new()
    {
        ["new wall object"] = (app => app.InEditor().Play("call DeleteAllObject", "frames 1"), app => app.Play("call Draw", "frames 1")),
        ["wall drawing"] = (app => app.InEditor(), app => app.DrawWall(new Vector2(0, 0), new Vector2(3, 0))),
        ["wall reshape"] = (Wall, app => app.Play("down 3 0", "move 4 1", "up 4 1")),
        ["wall move"] = (SelectedWall, app => app.Play("call Moveline", "down 5 3", "move 6 2", "up 6 2")),
        ["wall delete"] = (SelectedWall, app => app.Play("call Removeline")),
        ["wall clone"] = (SelectedWall, app => app.Play("call CloneLine")),
        ["pencil drawing"] = (PencilReady, app => app.Play("down 0 0", "move 1 0", "move 2 1", "up 2 1")),
        ["pencil move"] = (SelectedPencil, app => app.Play("call Moveline", "down 4 4", "move 5 3", "up 5 3")),
        ["pencil delete"] = (SelectedPencil, app => app.Play("call Removeline")),
        ["pencil clone"] = (SelectedPencil, app => app.Play("call CloneLine")),
        ["new door"] = (DecorationScene.EmptyPlanInSelectMode, app => app.Play("call doorCreate 0", "frames 2")),
        ["door move"] = (Door, app => app.Play("down 0 0", "move 1 1", "up 1 1")),
        ["door turn"] = (SelectedDoor, app => app.Play($"down {DecorationScene.DoorRotateAt}", "move 0 1", "frames 30", "up 0 1")),
        ["door scale"] = (SelectedDoor, app => app.Play("touch2 begin -1 0 1 0", "touch2 move -1.2 0 1.2 0", "frames 30", "touch2 end", "frames 120")),
        ["door delete"] = (SelectedDoor, app => app.Play($"down {DecorationScene.DoorDeleteAt}", $"up {DecorationScene.DoorDeleteAt}")),
        ["door clone"] = (SelectedDoor, app => app.Play($"down {DecorationScene.DoorCloneAt}", $"up {DecorationScene.DoorCloneAt}")),
        ["new label"] = (DecorationScene.EmptyPlanInSelectMode, NewLabel),
        ["label delete"] = (SelectedLabel, app => PressControl(app, AreaObjectParts.DeleteControl)),
        ["new room"] = (app => RoomScene.Place(app, RoomScene.FourByThree), app => app.Play($"call RoomShapeCreate {app.Hub.room.Count - 1}", "frames 2")),
        ["room reshape"] = (app => RoomScene.Place(app, RoomScene.FourByThree), app => app.Play("down 4 0", "move 5 1", "up 5 1")),
        ["room move"] = (RoomWithArrow, app => app.Play("down 2 1.5", "move 3 2", "up 3 2")),
        ["room turn"] = (RoomWithArrow, app => app.Play("down 2.7 1.5", "move 2 2.2", "frames 60", "up 2 2.2")),
        ["room delete"] = (SelectedRoom, app => app.Play("call Removeline")),
    };

    /// <summary>
    /// Only the names go to xUnit, as plain strings it can show per case; the test looks the two
    /// delegates up again by name. A new row in Edits therefore becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> EditNames => new(Edits.Keys);

    [Theory]
    [MemberData(nameof(EditNames))]
    public void Undo_then_redo_gives_back_the_plan_as_the_edit_left_it(string edit)
    {
        Edits[edit].Before(_app);
        // Before may leave records of its own, so the count is taken after it and only the edit
        // can change it.
        int recordsBefore = _app.UndoRecords.Count;
        Edits[edit].Edit(_app);
        _app.Frames(1);
        // Without a new record the undo below would take back some step of Before, and the test
        // would prove nothing about the edit.
        Assert.NotEqual(recordsBefore, _app.UndoRecords.Count);
        string edited = Dump();

        _app.Play("call Undo.undoButton", "frames 1");
        // This guards the last check: if undo changed nothing, a redo that does nothing would pass
        // as well.
        Assert.NotEqual(edited, Dump());
        _app.Play("call Undo.redoButton", "frames 1");

        Assert.Equal(edited, Dump());
    }

    [Fact]
    public void Redo_gives_back_several_undone_edits_in_their_order()
    {
        SelectedWall(_app);
        _app.Play("call Moveline", "down 5 3", "move 6 2", "up 6 2", "call Removeline", "frames 1");
        string edited = Dump();
        // The three undos take back the delete, the move and the drawing. The drawing is two
        // records, one for the new object and one for its shape, and both go in one step, which is
        // why three presses empty the plan.
        _app.Play("call Undo.undoButton", "call Undo.undoButton", "call Undo.undoButton", "frames 1");
        Assert.Empty(_app.PlanObjects);
        // The drawing comes back whole: the wall and both of its records.
        _app.Play("call Undo.redoButton", "frames 1");
        Assert.Equal(2, _app.UndoRecords.Count);
        // These two bring back the move and then the delete, the reverse of the order in which
        // they were undone.
        _app.Play("call Undo.redoButton", "call Undo.redoButton", "frames 1");

        Assert.Equal(edited, Dump());
        // One press more than there are undone edits must change nothing.
        _app.Play("call Undo.redoButton", "frames 1");
        Assert.Equal(edited, Dump());
    }

    /// <summary>
    /// Each row is a list of commands joined by semicolons. The last one loads a project that was
    /// never saved, and even that has to drop the redo list.
    /// </summary>
    [Theory]
    [InlineData("call Draw;frames 1")]
    [InlineData("call DeleteAllObject;frames 1")]
    [InlineData("call Reload;frames 2")]
    [InlineData("call SaveAndLoadData.LoadData Nothing;frames 1")]
    public void A_new_edit_a_clear_a_reload_or_a_load_leaves_nothing_to_redo(string after)
    {
        Wall(_app);
        _app.Play("call Undo.undoButton", "frames 1");
        // Proves there was something to redo, so that the false further down is the work of the
        // command in between.
        Assert.True(Undo.instance!.CanRedo);

        _app.Play(after.Split(';'));
        string before = Dump();
        _app.Play("call Undo.redoButton", "frames 1");

        Assert.False(Undo.instance!.CanRedo);
        Assert.Equal(before, Dump());
    }

    [Fact]
    public void A_record_added_past_the_history_leaves_redo_stale_and_it_gives_nothing_back()
    {
        Wall(_app);
        _app.Play("call Undo.undoButton", "frames 1");
        // The undo left the record list empty, and this puts a record in directly, without an
        // edit. The undone wall no longer follows on from the history, so redo must leave the plan
        // alone and the stray must stay the only record.
        _app.UndoRecords.Add(new UndoObject { name = "stray", isline = true });

        _app.Play("call Undo.redoButton", "frames 1");

        Assert.DoesNotContain(_app.PlanObjects, o => o.Name == "line0");
        Assert.Single(_app.UndoRecords);
    }

    [Theory]
    [InlineData("Ctrl+Y")]
    [InlineData("Ctrl+Shift+Z")]
    public void Ctrl_Y_and_Ctrl_Shift_Z_redo_but_not_while_a_text_input_has_the_keys(string key)
    {
        Wall(_app);
        _app.Play("key Ctrl+Z", "frames 1");
        // With the focus in the file name box the shortcut belongs to the text input, so the
        // record list must stay empty until the focus ends.
        _app.Engine.Ui.Focus(_app.Engine.Scene.FindComponent<SaveAndLoadData>()!.saveFileNameInput);
        _app.Play($"key {key}");
        Assert.Empty(_app.UndoRecords);

        _app.Engine.Ui.EndFocus();
        _app.Play($"key {key}", "frames 1");
        Assert.Equal(2, _app.UndoRecords.Count);
        // The wall has to come back finished, with move off, just as a loaded wall does.
        Assert.False(new Brickplan.Plan.Walls.WallParts(_app.PlanObjects[0]).Line.move);
    }

    /// <summary>
    /// Gives the plan as text that two moments can be compared by. The log is removed because
    /// commands played between two dumps can add lines to it, which would make equal plans look
    /// different. The same file is overwritten on each call, so callers keep the returned string.
    /// </summary>
    private string Dump()
    {
        string path = Path.Combine(_app.DataPath, "dump.json");
        PlanDump.Write(_app.Engine, path);
        JsonObject dump = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        dump.Remove("log");
        return dump.ToJsonString();
    }

    private static void Wall(AppFixture app)
    {
        app.InEditor();
        app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
    }

    /// <summary>
    /// A press and release at the same spot, halfway along the wall from 0 to 3, picks it without
    /// moving it.
    /// </summary>
    private static void SelectedWall(AppFixture app)
    {
        Wall(app);
        app.Play("call Remove", "down 1.5 0", "up 1.5 0");
    }

    /// <summary>
    /// DrawMode 6 has to come before Draw, so that the object Draw starts is a pencil line and not
    /// a wall.
    /// </summary>
    private static void PencilReady(AppFixture app) =>
        app.InEditor().Play("call DeleteAllObject", "call DrawMode 6", "frames 1", "call Draw", "frames 1");

    /// <summary>
    /// The line runs along y = 0 from 0 to 2, so the press at (1, 0) lands on it.
    /// </summary>
    private static void SelectedPencil(AppFixture app)
    {
        PencilReady(app);
        app.Play("down 0 0", "move 1 0", "move 2 0", "up 2 0", "call Remove", "down 1 0", "up 1 0");
    }

    private static void Door(AppFixture app)
    {
        DecorationScene.EmptyPlanInSelectMode(app);
        DecorationScene.Place(app, "doorCreate");
    }

    /// <summary>
    /// The door stands at the origin, so a press and release there selects it, while the door move
    /// edit drags from the same point.
    /// </summary>
    private static void SelectedDoor(AppFixture app)
    {
        Door(app);
        app.Play("down 0 0", "up 0 0");
    }

    /// <summary>
    /// Serves both as the edit under test and as a step of SelectedLabel, so a change here affects
    /// both label cases.
    /// </summary>
    private static void NewLabel(AppFixture app) =>
        app.Play("call LabelText.Openlabeltext", "type LabelText.InputField Kitchen", "call LabelText.PressOk", "frames 2");

    private static void SelectedLabel(AppFixture app)
    {
        DecorationScene.EmptyPlanInSelectMode(app);
        NewLabel(app);
        app.Play("call Remove", "down 0 0", "up 0 0");
    }

    /// <summary>
    /// The control is found on the newest object, the last in the list, and its position is read
    /// from the scene, so the press still hits if the label's layout changes.
    /// </summary>
    private static void PressControl(AppFixture app, int control)
    {
        Vector3 at = new AreaObjectParts(app.PlanObjects[^1]).Control(control)!.Transform.Position;
        string point = AppFixture.At(new Vector2(at.X, at.Y));
        app.Play($"down {point}", $"up {point}");
    }

    private static void RoomWithArrow(AppFixture app) =>
        RoomScene.ShowMoveArrow(app, RoomScene.Place(app, RoomScene.FourByThree));

    /// <summary>
    /// The room spans 0 to 4 by 0 to 3, so (2, 0) is the middle of its bottom wall.
    /// </summary>
    private static void SelectedRoom(AppFixture app)
    {
        RoomScene.Place(app, RoomScene.FourByThree);
        app.Play("call Remove", "down 2 0", "up 2 0");
    }
}

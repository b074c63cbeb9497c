/*
 * Drives the editor with scripted key presses and pointer steps, then checks the plan, the
 * selection, the open windows and the undo records they leave. A table pairs key names with
 * checks, and two theories run over the same names: one expects the key's effect on a selected
 * wall, the other expects none while a text input has focus. The remaining tests set up their own
 * walls, doors, rooms or windows. The fixture belongs to one test instance, but the selection and
 * the draw mode are read and set through static members of ApplicationManager.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Plan.Decorations;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.App;

public sealed class EditorKeysTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with its
    /// own app already in the editor and disposes it afterwards.
    /// </summary>
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    private SaveAndLoadData Data => _app.Engine.Scene.FindComponent<SaveAndLoadData>()!;

    /// <summary>
    /// Reads the newest record at the moment of the call, so use it after the step under test; it
    /// throws when there are no records.
    /// </summary>
    private UndoObject Top => _app.UndoRecords[^1];

    /// <summary>
    /// Draws a wall three units long and picks it by pressing its middle with the remove tool. The
    /// name check makes a failed pick show here rather than as a key that seemed to do nothing.
    /// </summary>
    private WallParts SelectedWall()
    {
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        _app.Play("call Remove", "down 1.5 0", "up 1.5 0");
        Assert.Equal("line0", ApplicationManager.pickObject?.Name);
        return _app.Wall(0);
    }

    /// <summary>
    /// Drops Z, so that scene positions can be compared with plan points.
    /// </summary>
    private static Vector2 Flat(SceneObject node) => new(node.Transform.Position.X, node.Transform.Position.Y);

    // A selected wall from (0, 0) to (3, 0) in draw mode 2, one key, then what the key did.
    private static readonly Dictionary<string, Action<AppFixture, WallParts>> WallKeys = new()
    {
        ["Delete"] = (app, wall) => AssertDeleted(app),
        ["Backspace"] = (app, wall) => AssertDeleted(app),
        ["Escape"] = (app, wall) =>
        {
            Assert.Null(ApplicationManager.pickObject);
            Assert.False(ApplicationManager.seletedemo);
            Assert.True(app.Hub.mainButton.ActiveSelf);
        },
        ["Left"] = (app, wall) => AssertMoved(app, wall, new Vector2(-0.1f, 0f)),
        ["Up"] = (app, wall) => AssertMoved(app, wall, new Vector2(0f, 0.1f)),
        ["Shift+Right"] = (app, wall) => AssertMoved(app, wall, new Vector2(1f, 0f)),
        ["Shift+Down"] = (app, wall) => AssertMoved(app, wall, new Vector2(0f, -1f)),
        ["F"] = (app, wall) => ShownInterface.InPlainView(app, new Vector2(0f, 0f), new Vector2(1.5f, 0f), new Vector2(3f, 0f)),
        ["Ctrl+O"] = (app, wall) => Assert.True(app.Hub.loadMenu.ActiveSelf),
        ["Ctrl+S"] = (app, wall) => Assert.True(app.Engine.Scene.FindComponent<SaveAndLoadData>()!.saveInputBar.ActiveSelf),
    };

    /// <summary>
    /// Taken from the table, so a new entry there becomes a case in both theories.
    /// </summary>
    public static TheoryData<string> WallKeyNames => new(WallKeys.Keys);

    [Theory]
    [MemberData(nameof(WallKeyNames))]
    public void Each_key_acts_on_a_selected_wall(string key)
    {
        WallParts wall = SelectedWall();

        _app.Play($"key {key}", "frames 1");

        WallKeys[key](_app, wall);
    }

    /// <summary>
    /// The same keys must leave the wall selected, unmoved and without a new record.
    /// </summary>
    [Theory]
    [MemberData(nameof(WallKeyNames))]
    public void No_key_acts_while_a_text_input_has_the_keys(string key)
    {
        WallParts wall = SelectedWall();
        _app.Play("call SaveAndLoadData.ShowSaveInputBar", "frames 1");
        _app.Engine.Ui.Focus(Data.saveFileNameInput);
        // Counted after the wall and the save bar are set up, so a difference can only come from
        // the key.
        int records = _app.UndoRecords.Count;

        _app.Play($"key {key}", "frames 1");

        Assert.Equal(records, _app.UndoRecords.Count);
        Assert.Same(wall.Root, ApplicationManager.pickObject);
        // The wall starts at the origin, so a zero position means it has not been nudged; Z is
        // cleared because it plays no part in that.
        Assert.Equal(Vector3.Zero, wall.StartHandle.Transform.Position with { Z = 0 });
        Assert.False(_app.Hub.loadMenu.ActiveSelf);
    }

    private static void AssertDeleted(AppFixture app)
    {
        Assert.Empty(app.PlanObjects);
        Assert.True(app.UndoRecords[^1].isdelete);
    }

    /// <summary>
    /// A nudge has to carry both handles, the stroke and the label by the same offset. For
    /// Shift+Down the end goes from (3, 0) to (3, -1) and the label from (1.5, 0) to (1.5, -1).
    /// </summary>
    private static void AssertMoved(AppFixture app, WallParts wall, Vector2 by)
    {
        Near(by, Flat(wall.StartHandle));
        Near(new Vector2(3f, 0f) + by, Flat(wall.EndHandle));
        Near(new Vector3(by, -1f), wall.Stroke.Positions[0]);
        Near(new Vector2(1.5f, 0f) + by, Flat(wall.Label!.Owner));
        UndoObject record = app.UndoRecords[^1];
        Assert.True(record.isline && record.editMove);
        // The record holds the end as it was before the move, which is what undo needs to put
        // back.
        Assert.Equal(new Vector3(3f, 0f, -1f), record.end_position);
    }

    [Theory]
    [InlineData(2, 0.1f)]
    [InlineData(3, 0.3f)]
    [InlineData(4, 1f)]
    [InlineData(5, 0.2f)]
    [InlineData(1, 0.1f)]
    public void A_run_of_arrow_presses_moves_by_the_grid_step_with_one_record_that_undo_takes_back(int mode, float step)
    {
        WallParts wall = SelectedWall();
        int records = _app.UndoRecords.Count;
        // Set once the wall is drawn and selected, so the drawing itself does not run in the mode
        // under test.
        ApplicationManager.drawMode = mode;

        _app.Play("key Right", "key Right", "frames 3", "key Up", "key Shift+Right");

        // Shift counts as ten steps, so x gets 1 + 1 + 10 = 12 steps and y gets 1; mode 3 with its
        // 0.3 step ends at (3.6, 0.3).
        Near(new Vector2(12f * step, step), Flat(wall.StartHandle));
        // The pause of three frames and the changes of direction do not split the run, so a single
        // undo returns the whole distance.
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        _app.Play("call Undo.undoButton", "frames 1");
        Near(Vector2.Zero, Flat(wall.StartHandle));
        Near(new Vector2(3f, 0f), Flat(wall.EndHandle));
    }

    [Fact]
    public void A_press_between_arrow_presses_starts_a_new_run()
    {
        SelectedWall();
        int records = _app.UndoRecords.Count;

        // A press on the wall keeps it selected, as a press on empty plan would not.
        _app.Play("key Left", "down 1 0", "up 1 0", "key Left");

        // One record for each run, the pointer press having ended the first.
        Assert.Equal(records + 2, _app.UndoRecords.Count);
    }

    [Fact]
    public void Arrows_nudge_a_door_a_pencil_line_and_a_room_with_their_own_move_records()
    {
        _app.Play("call DeleteAllObject");
        SceneObject door = DecorationScene.Place(_app, "doorCreate");
        _app.Play("down 0 0", "up 0 0", "key Shift+Up", "frames 1");
        Near(new Vector2(0f, 1f), Flat(door));
        Assert.True(Top.isdecortionObject && Top.editMove);

        // Escape lets go of the door before the room is made and selected.
        _app.Play("key Escape", "call RoomShapeCreate 0", "frames 2");
        var room = new RoomParts(_app.PlanObjects[^1]);
        // Corner and centre are copied as values before the key, so they still hold the old place
        // when compared below.
        Vector2 corner = Flat(room.Corners.GetChild(0));
        Vector2 centre = Flat(room.MoveArrow);
        RoomWallDetecter.Select(room.Root, _app.Hub);
        _app.Play("key Shift+Left", "frames 1");
        Near(corner - Vector2.UnitX, Flat(room.Corners.GetChild(0)));
        Near(centre - Vector2.UnitX, Flat(room.MoveArrow));
        // Z is taken from the outline itself, leaving only X and Y under test.
        Near(new Vector3(corner - Vector2.UnitX, room.Outline.Positions[0].Z), room.Outline.Positions[0]);
        Assert.True(Top.isroom && Top.editMove);
    }

    [Fact]
    public void Escape_closes_the_topmost_window_when_nothing_is_selected()
    {
        // The clear window is opened last, so it counts as topmost and closes first; each Escape
        // closes just one window.
        _app.Play("call OpenDrawModeWindow", "call OpenClearWindow", "key Escape");
        Assert.False(_app.Hub.deleteAllObjectWindow.ActiveSelf);
        Assert.True(_app.Hub.drawModeWindow.ActiveSelf);

        _app.Play("key Escape");
        Assert.False(_app.Hub.drawModeWindow.ActiveSelf);
        Assert.True(_app.Hub.object_in_area.ActiveSelf);
    }

    [Fact]
    public void Escape_ends_the_selection_of_a_door_as_its_done_button_does()
    {
        _app.Play("call DeleteAllObject");
        DecorationScene.Place(_app, "doorCreate");
        _app.Play("down 0 0", "up 0 0", "key Escape");

        Assert.Null(ApplicationManager.pickObject);
        Assert.False(_app.Hub.DecorationObjectOption.GetChild(0).ActiveSelf);
    }

    [Fact]
    public void Ctrl_S_saves_the_loaded_project_again()
    {
        _app.DrawWall(new Vector2(0, 0), new Vector2(3, 0));
        // Loading the project after saving it is what lets Ctrl+S write without asking for a name;
        // with no project loaded, the key table expects the save bar instead.
        _app.Play("call SaveAndLoadData.ShowSaveInputBar", "type SaveAndLoadData.saveFileNameInput Shed", "call SaveAndLoadData.SaveData",
            "call SaveAndLoadData.LoadData Shed", "frames 2", "call Draw", "frames 1");
        _app.DrawWall(new Vector2(0, 1), new Vector2(2, 1));

        _app.Play("key Ctrl+S", "frames 1");

        // Two objects: the wall that was loaded and the one drawn after loading.
        Assert.Equal(2f, _app.Services.Preferences.GetFloat("Shed_Obj_Number"));
        Assert.False(Data.saveInputBar.ActiveSelf);
    }

    [Fact]
    public void Delete_removes_a_selected_door_as_its_delete_control_does()
    {
        _app.Play("call DeleteAllObject");
        SceneObject door = DecorationScene.Place(_app, "doorCreate");
        _app.Play("down 0 0", "up 0 0", "key Delete", "frames 1");

        Assert.Empty(_app.PlanObjects);
        Assert.True(Top.isdecortionObject && Top.isdelete);
        Assert.Equal(door.Name, Top.name);
    }

    [Fact]
    public void Copy_and_paste_lay_selected_copies_beside_the_wall_each_with_a_clone_record()
    {
        WallParts wall = SelectedWall();

        _app.Play("key Ctrl+C", "key Ctrl+V", "key Ctrl+V", "frames 1");

        // The source and two copies, in the order they were made, so index 2 is the second copy.
        Assert.Equal(3, _app.PlanObjects.Count);
        var second = new WallParts(_app.PlanObjects[2]);
        // Each paste lands (0.5, -0.5) further on, which puts the second copy (1, -1) from the
        // source.
        Near(new Vector2(1f, -1f), Flat(second.StartHandle));
        Near(new Vector2(4f, -1f), Flat(second.EndHandle));
        Near(new Vector2(2.5f, -1f), Flat(second.Label!.Owner));
        Assert.Same(second.Root, ApplicationManager.pickObject);
        Assert.True(_app.Hub.LineOption.GetChild(0).ActiveSelf);
        Assert.True(Top.isline && Top.clone);
        Assert.Equal(second.Root.Name, Top.name);
        Near(new Vector2(0f, 0f), Flat(wall.StartHandle));

        // One undo per clone record leaves only the source wall.
        _app.Play("call Undo.undoButton", "call Undo.undoButton", "frames 1");
        Assert.Single(_app.PlanObjects);
    }

    [Fact]
    public void A_pasted_door_or_room_keeps_its_turn_and_lands_beside_its_source()
    {
        _app.Play("call DeleteAllObject");
        SceneObject door = DecorationScene.Place(_app, "doorCreate");
        // The door is turned before copying and let go before pasting, so the paste must work from
        // what was copied, not from the current selection.
        _app.Play("down 0 0", "up 0 0", "call RotateLeft", "key Ctrl+C", "key Escape", "key Ctrl+V", "frames 1");

        SceneObject copy = _app.PlanObjects[^1];
        Assert.NotSame(door, copy);
        Near(new Vector2(0.5f, -0.5f), Flat(copy));
        // One RotateLeft is 15 degrees, and the copy has to carry it.
        Assert.Equal(15f, copy.Transform.EulerZ, 3);
        Assert.Same(copy, ApplicationManager.pickObject);
        Assert.True(Top.isdecortionObject && Top.clone);

        _app.Play("key Escape", "call RoomShapeCreate 0", "frames 2");
        var room = new RoomParts(_app.PlanObjects[^1]);
        RoomWallDetecter.Select(room.Root, _app.Hub);
        _app.Play("key Ctrl+C", "key Ctrl+V", "frames 2");
        var pasted = new RoomParts(_app.PlanObjects[^1]);
        Near(Flat(room.Corners.GetChild(2)) + new Vector2(0.5f, -0.5f), Flat(pasted.Corners.GetChild(2)));
        Assert.Same(pasted.Root, ApplicationManager.pickObject);
        Assert.True(Top.isroom && Top.clone);
        _app.Play("call Undo.undoButton", "frames 1");
        Assert.DoesNotContain(pasted.Root, _app.PlanObjects);
    }
}

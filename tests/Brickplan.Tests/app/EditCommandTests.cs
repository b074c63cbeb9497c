/*
 * Checks the commands that act on a selected wall, such as remove, move, clone and rotate, along
 * with clearing the plan, refusing a resize and reloading. The constructor draws one wall from (0,
 * 0) to (2, 0) and selects it, so each test starts with "line0" picked and the name counter at 1.
 * Tests then play script commands and read the outcome from the scene, the undo records and the
 * static fields of ApplicationManager. Those statics are not tied to one scene, which is what the
 * reload test relies on.
 */
using Brickplan.SceneSetup;
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.App;

public sealed class EditCommandTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public EditCommandTests()
    {
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));
        // Despite its name, the Remove command deletes nothing here: it lets the press at (1, 0),
        // the middle of the wall, select it. Every test in the class depends on that selection.
        _app.Play("call Remove", "down 1 0", "up 1 0");
    }

    public void Dispose() => _app.Dispose();

    private SceneObject LineOption => _app.Engine.Scene.Find("LineOption")!;

    [Fact]
    public void Removeline_records_the_wall_and_destroys_it()
    {
        // A frame is run before the plan is read, so that the destroyed wall has left it.
        _app.Play("call Removeline", "frames 1");

        Assert.Empty(_app.PlanObjects);
        Assert.Null(ApplicationManager.pickObject);
        var record = _app.UndoRecords[^1];
        Assert.True(record.isdelete && record.isline && !record.isnew);
        Assert.Equal("line0", record.name);
        // The record keeps the far end of the wall, which undo needs once the wall itself is gone.
        Near(new Vector3(2f, 0f, -1f), record.end_position);
        Assert.True(_app.Hub.mainButton.ActiveSelf);
    }

    [Fact]
    public void Moveline_swaps_the_handles_for_the_move_handle_and_slot_1_for_slot_7()
    {
        _app.Play("call Moveline");

        WallParts wall = _app.Wall(0);
        Assert.True(wall.MoveHandle.ActiveSelf);
        // The move handle sits halfway along the wall: between (0, 0) and (2, 0) that is (1, 0).
        Near(new Vector3(1f, 0f, -1f), wall.MoveHandle.Transform.Position);
        Assert.All(wall.Handles, h => Assert.False(h.ActiveSelf));
        Assert.False(LineOption.GetChild(1).ActiveSelf);
        Assert.True(LineOption.GetChild(7).ActiveSelf);
        Assert.True(wall.StrokeObject.GetComponent<LineMove>()!.Enabled);

        // Going back to resizing must reverse each change made above, so every check below is the
        // opposite of an earlier one.
        _app.Play("call ResizeSpecificLine");
        Assert.False(wall.MoveHandle.ActiveSelf);
        Assert.All(wall.Handles, h => Assert.True(h.ActiveSelf));
        Assert.True(LineOption.GetChild(1).ActiveSelf);
        Assert.False(LineOption.GetChild(7).ActiveSelf);
        Assert.False(wall.StrokeObject.GetComponent<LineMove>()!.Enabled);
    }

    [Fact]
    public void CloneLine_lays_the_clone_on_the_source_selects_it_and_records_it()
    {
        _app.Play("call CloneLine");

        Assert.Equal(["line0", "line1"], _app.PlanObjects.Select(o => o.Name));
        Assert.Equal("line1", ApplicationManager.pickObject!.Name);
        WallParts source = _app.Wall(0), clone = _app.Wall(1);
        // The clone lies exactly over its source, so the colours checked next are what tells the
        // selected one from the other.
        Assert.Equal(source.EndHandle.Transform.Position, clone.EndHandle.Transform.Position);
        Assert.Equal(Palette.Highlight, clone.Stroke.Material.Color);
        Assert.Equal(Color.Black, source.Stroke.Material.Color);
        var record = _app.UndoRecords[^1];
        Assert.True(record.clone && record.isline);
        Assert.Equal("line1", record.name);
        Assert.Equal(clone.EndHandle.Transform.Position, record.end_position);
        // The counter holds the number for the next name: after "line0" and "line1" it stands at
        // 2.
        Assert.Equal(2, ApplicationManager.objectnumber);
    }

    [Fact]
    public void Cloning_a_moving_wall_hands_the_move_to_the_clone()
    {
        _app.Play("call Moveline", "call CloneLine");

        WallParts source = _app.Wall(0), clone = _app.Wall(1);
        Assert.False(source.StrokeObject.GetComponent<LineMove>()!.Enabled);
        Assert.All(source.Handles, h => Assert.True(h.ActiveSelf));
        Assert.False(source.MoveHandle.ActiveSelf);
        Assert.True(clone.StrokeObject.GetComponent<LineMove>()!.Enabled);

        // The drag starts away from both walls and goes from (5, 3) to (6, 2), a shift of (1, -1).
        // The clone's end therefore goes from (2, 0) to (3, -1), while the source stays put
        // because its LineMove is off.
        _app.Play("down 5 3", "move 6 2", "up 6 2");
        Near(new Vector3(3f, -1f, -1f), clone.EndHandle.Transform.Position);
        Near(new Vector3(2f, 0f, -1f), source.EndHandle.Transform.Position);
    }

    [Theory]
    [InlineData("RotateLeft", 15f)]
    [InlineData("RotateRight", 345f)]
    public void The_rotations_turn_the_selection_by_15_degrees_without_a_record(string command, float degrees)
    {
        int records = _app.UndoRecords.Count;
        _app.Play($"call {command}");

        // Angles read back between 0 and 360, so a right turn of 15 degrees from 0 shows as 345.
        Assert.Equal(degrees, _app.PlanObjects[0].Transform.EulerZ, 3);
        Assert.Equal(records, _app.UndoRecords.Count);
    }

    [Fact]
    public void Two_left_turns_from_350_degrees_end_at_20()
    {
        // Starts just short of a full turn to test the wrap: 350 + 15 + 15 = 380, which reads as
        // 20.
        _app.PlanObjects[0].Transform.Rotation = Angles.AboutZ(350f);
        _app.Play("call RotateLeft", "call RotateLeft");

        Assert.Equal(20f, _app.PlanObjects[0].Transform.EulerZ, 3);
    }

    [Fact]
    public void DeleteAllObject_clears_the_plan_and_history_but_keeps_the_counter()
    {
        _app.Play("call DeleteAllObject", "frames 1");

        Assert.Empty(_app.PlanObjects);
        Assert.Empty(_app.UndoRecords);
        Assert.Equal(1, ApplicationManager.objectnumber);

        // The next wall is named "line1" and not "line0", which shows that clearing the plan did
        // not restart the numbering.
        _app.Play("call Draw", "frames 1");
        Assert.True(ApplicationManager.drawbuttonpress is false);
        Assert.Equal("line1", Assert.Single(_app.PlanObjects).Name);
    }

    [Fact]
    public void Resizing_in_pencil_mode_is_refused_with_its_message()
    {
        // The selection is dropped and draw mode 6, the pencil, is set before resizing is asked
        // for; the refusal shows a message and leaves the resizer flag off.
        _app.Play("call Unselect", "call DrawMode 6", "call Resizing");

        Assert.True(_app.Hub.messageWindowForLine_Mode_on.ActiveSelf);
        Assert.False(ApplicationManager.resizer);
    }

    [Fact]
    public void Reload_rebuilds_the_editor_and_keeps_the_shared_state()
    {
        // Each setting is given a value to look for after the reload: draw mode 4, dot mode 2, and
        // a counter of 2 once Draw has added a second object.
        _app.Play("call Unselect", "call DrawMode 4", "call DotMode 2", "call Draw", "frames 1", "call Reload", "frames 1");
        _app.InEditor();

        Assert.Empty(_app.PlanObjects);
        Assert.Equal((4, 2, 2), (ApplicationManager.drawMode, ApplicationManager.dotMode, ApplicationManager.objectnumber));
        Assert.False(ApplicationManager.drawbuttonpress);
        Assert.Null(ApplicationManager.pickObject);

        _app.Play("call Draw", "frames 1");
        // The kept draw mode still snaps to whole units: the end drawn at (2.6, 0.4) lands on (3,
        // 0). The name "line2" shows that the counter carried on as well.
        _app.DrawWall(new Vector2(0.4f, 0.4f), new Vector2(2.6f, 0.4f));
        Assert.Equal("line2", _app.PlanObjects[0].Name);
        Near(new Vector3(3f, 0f, -1f), _app.Wall(0).EndHandle.Transform.Position);
        Assert.Equal(2, _app.UndoRecords.Count);
    }
}

/*
 * Checks move mode, where a drag anywhere on the plan shifts the whole selected wall. The
 * constructor draws a wall from (0, 0) to (2, 0), selects it with Remove and a tap on its middle,
 * and then enters move mode with Moveline, so each test starts with its first move press.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Plan.Walls;

public sealed class WallMoveTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public WallMoveTests()
    {
        _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));
        _app.Play("call Remove", "down 1 0", "up 1 0", "call Moveline");
    }

    public void Dispose() => _app.Dispose();

    private WallParts Wall => _app.Wall(0);

    [Fact]
    public void A_drag_far_from_the_wall_moves_both_ends_by_the_pointer_displacement()
    {
        int records = _app.UndoRecords.Count;
        _app.Play("down 5 3", "move 6 2.5", "move 7 2", "up 7 2", "frames 1");

        // The pointer went from (5, 3) to (7, 2), a shift of (2, -1), and both ends and the move
        // handle take that same shift.
        Near(new Vector3(2f, -1f, -1f), Wall.StartHandle.Transform.Position);
        Near(new Vector3(4f, -1f, -1f), Wall.EndHandle.Transform.Position);
        Near(new Vector3(3f, -1f, -1f), Wall.MoveHandle.Transform.Position);
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        var record = _app.UndoRecords[^1];
        Assert.True(record.editMove && record.isline);
        // The record keeps the start from before the move, (0, 0), and not the new (2, -1).
        Near(new Vector3(0f, 0f, -1f), record.start_position);
    }

    [Fact]
    public void In_feet_the_moving_label_uses_the_general_number_form()
    {
        ApplicationManager.unitMeasurement = 2;
        // There is no release, so the label is read in mid-drag. 2 m is 6.56168 feet, written in
        // full instead of the two decimals a freshly drawn wall shows.
        _app.Play("down 5 3", "move 5.5 3", "move 6 3");

        Assert.Equal("6.56168 f", Wall.Label!.Text);
    }

    [Fact]
    public void Every_press_in_move_mode_appends_a_move_record()
    {
        int records = _app.UndoRecords.Count;
        // Neither press moves the pointer, so the record comes from the press itself and not from
        // a displacement.
        _app.Play("down 5 3", "up 5 3", "down 5 3", "up 5 3");

        Assert.Equal(records + 2, _app.UndoRecords.Count);
        Assert.All(_app.UndoRecords.TakeLast(2), r => Assert.True(r.editMove));
    }

    [Fact]
    public void After_the_move_the_wall_is_selected_at_its_new_place()
    {
        // The wall now runs from (0, 1) to (2, 1). The selection is dropped first, so the tap at
        // (1, 1) can only find the wall if its hit area moved with it.
        _app.Play("down 5 3", "move 5 4", "up 5 4", "frames 1", "call Unselect", "call Remove", "down 1 1", "up 1 1");

        Assert.Equal("line0", ApplicationManager.pickObject!.Name);
    }
}

/*
 * Exercises freehand lines: how points are gathered during a drag, what a tap leaves, how panels
 * block drawing, and how moving and cloning shift a whole line. The constructor clears the plan
 * and starts a pencil line, so the first press of a test begins drawing. The points appear in the
 * stroke, the hit line and the undo record, and the tests check that these agree.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Hits;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Plan.Walls;

public sealed class PencilTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    /// <summary>
    /// The editor opens with a wall waiting, which would take the first press, so the plan is
    /// emptied first. The mode has to be chosen before Draw, because Draw creates the object for
    /// the mode in force.
    /// </summary>
    public PencilTests() => _app.Play("call DeleteAllObject", "call DrawMode 6", "frames 1", "call Draw", "frames 1");

    public void Dispose() => _app.Dispose();

    private Stroke Stroke(int index) => _app.PlanObjects[index].GetChild(0).GetComponent<Stroke>()!;

    [Fact]
    public void Steps_of_0_06_add_a_point_every_second_step()
    {
        _app.Play("down 0 0", "move 0.06 0", "move 0.12 0", "move 0.18 0", "move 0.24 0", "move 0.3 0", "move 0.36 0", "up 0.36 0");

        // The press gives two equal points at 0. A step of 0.06 from the last point is too short
        // to add one, but 0.12 is enough: 0.06 is skipped, 0.12 kept, 0.18 skipped, 0.24 kept, 0.3
        // skipped and 0.36 kept, five points in all.
        Assert.Equal([0f, 0f, 0.12f, 0.24f, 0.36f], Stroke(0).Positions.Select(p => MathF.Round(p.X, 4)));
        Assert.Equal(5, _app.PlanObjects[0].GetChild(0).GetComponent<HitLine>()!.Points.Count);
        var record = _app.UndoRecords[^1];
        Assert.True(record.isPencileline && !record.isnew);
        Assert.Equal(5, record.pencileLinepoint!.Count);
        Assert.True(ApplicationManager.drawbuttonpress && ApplicationManager.resizer);
    }

    [Fact]
    public void A_tap_gives_two_equal_points_and_a_record_of_them()
    {
        _app.Play("down 1 1", "up 1 1");

        // Even without movement the line has both its starting points, so the stroke and the
        // record are never left with a single one.
        Assert.Equal(2, Stroke(0).Positions.Count);
        Near(new Vector3(1f, 1f, 0f), Stroke(0).Positions[1]);
        var record = _app.UndoRecords[^1];
        Assert.Equal(2, record.pencileLinepoint!.Count);
        Near(new Vector2(1f, 1f), record.pencileLinepoint[0]);
        Assert.Equal("line1", record.name);
    }

    [Fact]
    public void Over_a_panel_no_points_are_added_and_a_release_there_does_not_end_the_line()
    {
        string panel = AppFixture.At(_app.OverToolColumn());
        string beside = AppFixture.At(_app.OverToolColumn() + new Vector2(0f, 0.5f));
        // The first move is too short to add a point, and the later ones are ignored over the
        // panel, so only the two starting points remain. The release is ignored there too, leaving
        // move set and the line still being drawn.
        _app.Play("down 0 0", "move 0 0.05", $"move {panel}", $"move {beside}", $"up {beside}");

        Assert.Equal(2, Stroke(0).Positions.Count);
        Assert.True(_app.PlanObjects[0].GetChild(0).GetComponent<Brickplan.Plan.Walls.PencileTool>()!.move);
    }

    [Fact]
    public void In_move_mode_a_drag_anywhere_shifts_every_point_and_records_the_points_before()
    {
        _app.Play("down 0 0", "move 0.5 0", "move 1 0", "up 1 0");
        _app.Play("call Remove", "down 0.5 0", "up 0.5 0", "call Moveline");
        int records = _app.UndoRecords.Count;

        // The press is far from the line: only the pointer's travel counts, here (1, 1), which
        // takes (0, 0) to (1, 1) and (1, 0) to (2, 1). Two move steps still make one record,
        // holding the points from before the drag.
        _app.Play("down 5 3", "move 5.5 3.5", "move 6 4", "up 6 4");

        Near(new Vector3(1f, 1f, 0f), Stroke(0).Positions[0]);
        Near(new Vector3(2f, 1f, 0f), Stroke(0).Positions[^1]);
        Near(new Vector2(2f, 1f), _app.PlanObjects[0].GetChild(0).GetComponent<HitLine>()!.Points[^1]);
        Assert.Equal(records + 1, _app.UndoRecords.Count);
        var record = _app.UndoRecords[^1];
        Assert.True(record.editMove && record.isPencileline && !record.isline);
        Near(new Vector2(1f, 0f), record.pencileLinepoint![^1]);
    }

    [Fact]
    public void A_drag_after_cloning_moves_the_clone_and_leaves_the_source()
    {
        _app.Play("down 0 0", "move 1 0", "up 1 0");
        _app.Play("call Remove", "down 0.5 0", "up 0.5 0", "call CloneLine");
        Assert.Equal("line2", ApplicationManager.pickObject!.Name);
        Assert.True(_app.UndoRecords[^1] is { clone: true, isPencileline: true, name: "line2" });

        // Cloning leaves the copy picked and ready to move, so no Moveline is needed. The travel
        // of (0, -1) takes the copy's end from (1, 0) to (1, -1).
        _app.Play("down 5 3", "move 5 2", "up 5 2");

        Near(new Vector3(1f, 0f, 0f), Stroke(0).Positions[^1]);
        Near(new Vector3(1f, -1f, 0f), Stroke(1).Positions[^1]);
    }

    [Fact]
    public void Walls_and_pencil_lines_share_the_counter()
    {
        // Switching to mode 2 before the second Draw creates a wall, whose number continues from
        // the pencil line's instead of starting again at 1.
        _app.Play("down 0 0", "move 1 0", "up 1 0", "call DrawMode 2", "call Draw", "frames 1");

        Assert.Equal([("line1", "Pencileline"), ("line2", "Line")], _app.PlanObjects.Select(o => (o.Name, o.Tag)));
    }
}

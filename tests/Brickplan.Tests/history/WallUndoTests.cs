/*
 * Checks undo for walls: drawing, dragging an end, moving, cloning and deleting. Tests draw a wall
 * of 2 m from the origin, select it where the change needs a selection, make the change and undo
 * it, then compare the handles, stroke, label, estimate and record count. A drawn wall accounts
 * for two records, one already there for the undrawn wall and one added by the drawing, while the
 * later changes checked by count take one each. Undoing a deletion builds a new object, so the
 * wall is fetched again afterwards.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Hits;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.History;

public sealed class WallUndoTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    private void DrawTwoMetreWall() => _app.DrawWall(new Vector2(0f, 0f), new Vector2(2f, 0f));

    /// <summary>
    /// Remove followed by a tap picks the wall under the point, and the commands played next act on
    /// that selection.
    /// </summary>
    private void SelectWallAt(string point) => _app.Play("call Remove", $"down {point}", $"up {point}");

    [Fact]
    public void Undoing_a_fresh_wall_removes_it_and_both_its_records()
    {
        // The open editor already holds the record of a wall waiting to be drawn, so one is
        // subtracted to get the count without this wall.
        int before = _app.UndoRecords.Count - 1;
        DrawTwoMetreWall();
        Assert.Equal(before + 2, _app.UndoRecords.Count);

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Empty(_app.PlanObjects);
        Assert.Equal(before, _app.UndoRecords.Count);
    }

    [Fact]
    public void Undoing_an_end_drag_puts_the_end_its_label_and_its_estimate_back()
    {
        DrawTwoMetreWall();
        _app.Play("down 2 0", "move 3 0", "up 3 0");
        Near(new Vector3(3f, 0f, -1f), _app.Wall(0).EndHandle.Transform.Position);
        int records = _app.UndoRecords.Count;

        _app.Play("call Undo.undoButton", "frames 1");

        WallParts wall = _app.Wall(0);
        Near(new Vector3(2f, 0f, -1f), wall.EndHandle.Transform.Position);
        // The handle and the stroke hold the end separately, so both have to be put back.
        Near(new Vector3(2f, 0f, -1f), wall.Stroke.Positions[1]);
        Assert.Equal("2.00 m", wall.Label!.Text);
        Near(new Vector3(1f, 0f, -1f), wall.Label.Owner.Transform.Position);
        Assert.Equal(WallEstimate.ForLength(2f), wall.Line.Estimate);
        Assert.Equal(records - 1, _app.UndoRecords.Count);
    }

    /// <summary>
    /// The wall of 2 m gives 2 x 3.28084 = 6.56 feet and 2 x 39.3701 = 78.74 inches, with two
    /// decimals. In mode 4 the label is empty and hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "2.00 m", true)]
    [InlineData(2, "6.56 f", true)]
    [InlineData(3, "78.74 in", true)]
    [InlineData(4, "", false)]
    public void A_deleted_wall_comes_back_with_its_label_in_the_unit_and_its_estimate(int unit, string text, bool shown)
    {
        DrawTwoMetreWall();
        SelectWallAt("1 0");
        _app.Play("call Removeline", "frames 1");
        Assert.Empty(_app.PlanObjects);

        // Changed between the deletion and the undo, so the label must be made for the unit in
        // force at the rebuild.
        ApplicationManager.unitMeasurement = unit;
        _app.Play("call Undo.undoButton", "frames 2");

        WallParts wall = Assert.Single(_app.PlanObjects.Select(o => new WallParts(o)));
        Assert.Equal(("line0", "Line"), (wall.Root.Name, wall.Root.Tag));
        Near(new Vector3(0f, 0f, -1f), wall.StartHandle.Transform.Position);
        Near(new Vector3(2f, 0f, -1f), wall.Stroke.Positions[1]);
        Assert.False(wall.Line.move);
        // The handles come back visible but with their hit circles off, so they cannot be caught
        // by the pointer yet.
        Assert.All(wall.Handles, h => Assert.True(h.ActiveSelf && !h.GetComponent<HitCircle>()!.Enabled));
        Assert.Equal(text, wall.Label!.Text);
        Assert.Equal(shown, wall.Label.Owner.ActiveSelf);
        Near(new Vector3(1f, 0f, -1f), wall.Label.Owner.Transform.Position);
        Assert.Equal(WallEstimate.ForLength(2f), wall.Line.Estimate);
    }

    [Fact]
    public void Move_delete_and_two_undos_rebuild_the_wall_where_it_was_moved_and_then_put_it_back()
    {
        DrawTwoMetreWall();
        SelectWallAt("1 0");
        // The drag starts away from the wall, so only its length counts: from (5, 3) to (7, 2) is
        // (2, -1), which takes the ends to (2, -1) and (4, -1).
        _app.Play("call Moveline", "down 5 3", "move 6 2.5", "move 7 2", "up 7 2", "call Removeline", "frames 1");

        _app.Play("call Undo.undoButton", "frames 2");
        WallParts wall = _app.Wall(0);
        Near(new Vector3(2f, -1f, -1f), wall.StartHandle.Transform.Position);
        Near(new Vector3(4f, -1f, -1f), wall.EndHandle.Transform.Position);
        Near(new Vector3(3f, -1f, -1f), wall.Label!.Owner.Transform.Position);

        _app.Play("call Undo.undoButton", "frames 1");
        // The same wrapper is used on purpose of the check: the second undo moves the rebuilt wall
        // back and does not build another.
        Near(new Vector3(0f, 0f, -1f), wall.StartHandle.Transform.Position);
        Near(new Vector3(2f, 0f, -1f), wall.Stroke.Positions[1]);
        Near(new Vector3(1f, 0f, -1f), wall.Label.Owner.Transform.Position);
        Assert.Equal("2.00 m", wall.Label.Text);
    }

    [Fact]
    public void Undoing_a_move_lays_the_hit_line_back_on_the_wall()
    {
        DrawTwoMetreWall();
        SelectWallAt("1 0");
        _app.Play("call Moveline", "down 5 3", "move 7 2", "up 7 2");

        _app.Play("call Undo.undoButton", "frames 1");

        // The hit line has its own points apart from the stroke; left behind, it would have the
        // wall picked where it no longer is.
        HitLine hit = _app.Wall(0).StrokeObject.GetComponent<HitLine>()!;
        Near(new Vector2(0f, 0f), hit.Points[0]);
        Near(new Vector2(2f, 0f), hit.Points[1]);
    }

    [Fact]
    public void Undoing_a_clone_removes_the_clone_and_its_record_only()
    {
        DrawTwoMetreWall();
        SelectWallAt("1 0");
        _app.Play("call CloneLine");
        int records = _app.UndoRecords.Count;
        Assert.Equal(2, _app.PlanObjects.Count);

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Equal("line0", Assert.Single(_app.PlanObjects).Name);
        Assert.Equal(records - 1, _app.UndoRecords.Count);
    }

    [Fact]
    public void A_lone_reshape_record_compares_against_a_blank_record_and_keeps_the_wall()
    {
        DrawTwoMetreWall();
        // Drops the older of the wall's two records, so the remaining one has no earlier state to
        // go back to.
        _app.UndoRecords.RemoveAt(0);

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Equal("line0", Assert.Single(_app.PlanObjects).Name);
        Assert.Empty(_app.UndoRecords);
    }

    [Fact]
    public void Undo_on_an_empty_history_does_nothing()
    {
        _app.Play("call DeleteAllObject", "frames 1", "call Undo.undoButton", "frames 1");

        Assert.Empty(_app.PlanObjects);
        Assert.Empty(_app.UndoRecords);
    }

    [Fact]
    public void After_undoing_an_undrawn_wall_the_next_draw_still_draws()
    {
        DrawTwoMetreWall();
        _app.Play("call Draw", "frames 1");
        Assert.Equal(2, _app.PlanObjects.Count);

        _app.Play("call Undo.undoButton", "frames 1", "call Draw", "frames 1");
        _app.DrawWall(new Vector2(0f, 2f), new Vector2(3f, 2f));

        // The undrawn wall took number 1 and the undo does not wind the counter back, so the next
        // wall is line2.
        Assert.Equal(["line0", "line2"], _app.PlanObjects.Select(o => o.Name));
        Assert.Equal("3.00 m", _app.Wall(1).Label!.Text);
    }
}

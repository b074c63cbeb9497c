/*
 * Tests the ways a wall end can move, by dragging, typing a length, nudging, and moving one wall
 * or a group, with joining on and off. Walls sets the option and draws the plan, a script makes
 * the change, and the handles are read back through WallParts. With joining on, ends at the same
 * point follow and the change is one undo record holding each affected wall. With it off, only the
 * edited wall changes. A single undo must restore the corner in both cases.
 */
using System.Numerics;
using Brickplan.History;
using Brickplan.Plan.Walls;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.Plan.Walls;

/// <summary>Corners that stay joined while Join wall ends is on: an L of two walls and a T of three ends at (2, 0).</summary>
public sealed class JoinedEndsTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();

    public void Dispose() => _app.Dispose();

    /// <summary>Draws the walls one after another, each from its own press.</summary>
    private void Walls(bool joining, params (Vector2 From, Vector2 To)[] walls)
    {
        _app.Play($"call SetJoinWallEnds {(joining ? 1 : 0)}");
        for (int i = 0; i < walls.Length; i++)
        {
            // A wall after the first needs the Draw command again before its press.
            if (i > 0)
                _app.Play("call Draw", "frames 1");
            _app.DrawWall(walls[i].From, walls[i].To);
        }
    }

    /// <summary>
    /// Wall 0 runs along the bottom and wall 1 goes up from its end, so the corner is the end of
    /// one and the start of the other.
    /// </summary>
    private void LCorner(bool joining) => Walls(joining, (new(0, 0), new(4, 0)), (new(4, 0), new(4, 3)));

    /// <summary>
    /// Handles sit at depth -1, so expected points need it to compare equal in all three
    /// coordinates.
    /// </summary>
    private static Vector3 At(float x, float y) => new(x, y, -1f);

    /// <summary>The last record and how many walls it puts back.</summary>
    private int WallsInLastRecord() => _app.UndoRecords[^1].group?.Count ?? 1;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragging_the_corner_of_an_L_stretches_the_other_wall_only_while_joining_is_on(bool joining)
    {
        LCorner(joining);
        _app.Play("call Resizing", "down 4 0", "move 4.5 0.5", "move 5 1", "up 5 1", "frames 1");

        // The press takes the handle made last, wall B's start; wall A's end is the one that may follow.
        WallParts a = _app.Wall(0), b = _app.Wall(1);
        Near(At(5, 1), b.StartHandle.Transform.Position);
        Near(joining ? At(5, 1) : At(4, 0), a.EndHandle.Transform.Position);
        Near(At(0, 0), a.StartHandle.Transform.Position);
        // From (0, 0) to (5, 1) is the root of 26, about 5.10, so the label must follow a wall
        // that was only stretched.
        Assert.Equal(joining ? "5.10 m" : "4.00 m", a.Label!.Text);
        Assert.Equal(joining ? 2 : 1, WallsInLastRecord());

        _app.Play("call Undo.undoButton", "frames 1");
        Near(At(4, 0), a.EndHandle.Transform.Position);
        Near(At(4, 0), b.StartHandle.Transform.Position);
        Assert.Equal("4.00 m", a.Label!.Text);
        _app.Play("call Undo.redoButton", "frames 1");
        Near(joining ? At(5, 1) : At(4, 0), a.EndHandle.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_length_typed_for_one_wall_of_an_L_moves_the_corner_of_both_only_while_joining_is_on(bool joining)
    {
        LCorner(joining);
        // The press at (2, 0) picks wall 0. The typed length keeps its start and moves its end
        // from (4, 0) to (5, 0).
        _app.Play("call Remove", "down 2 0", "up 2 0", "type WallLengthEntry.InputField 5", "call WallLengthEntry.Apply", "frames 1");

        WallParts b = _app.Wall(1);
        Near(At(5, 0), _app.Wall(0).EndHandle.Transform.Position);
        Near(joining ? At(5, 0) : At(4, 0), b.StartHandle.Transform.Position);
        Assert.Equal(joining ? 2 : 1, WallsInLastRecord());

        _app.Play("call Undo.undoButton", "frames 1");
        Near(At(4, 0), _app.Wall(0).EndHandle.Transform.Position);
        Near(At(4, 0), b.StartHandle.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragging_the_meeting_point_of_a_T_carries_all_three_ends_only_while_joining_is_on(bool joining)
    {
        Walls(joining, (new(0, 0), new(2, 0)), (new(2, 0), new(4, 0)), (new(2, 0), new(2, 3)));
        _app.Play("call Resizing", "down 2 0", "move 2 0.5", "move 2 1", "up 2 1", "frames 1");

        Vector3[] meeting = [_app.Wall(0).EndHandle.Transform.Position, _app.Wall(1).StartHandle.Transform.Position, _app.Wall(2).StartHandle.Transform.Position];
        // Counting the ends at the new and the old point avoids relying on which of the three
        // handles the press takes. With joining off, one moves and two stay.
        Assert.Equal(joining ? 3 : 1, meeting.Count(p => Vector3.Distance(p, At(2, 1)) < 1e-4f));
        Assert.Equal(joining ? 0 : 2, meeting.Count(p => Vector3.Distance(p, At(2, 0)) < 1e-4f));
        Assert.Equal(joining ? 3 : 1, WallsInLastRecord());

        _app.Play("call Undo.undoButton", "frames 1");
        Assert.All([_app.Wall(0).EndHandle, _app.Wall(1).StartHandle, _app.Wall(2).StartHandle], h => Near(At(2, 0), h.Transform.Position));
    }

    [Theory]
    [InlineData(true, "key Right")]
    [InlineData(false, "key Right")]
    [InlineData(true, "call Moveline;down 6 1;move 6.5 1;move 7 1;up 7 1")]
    [InlineData(false, "call Moveline;down 6 1;move 6.5 1;move 7 1;up 7 1")]
    public void Nudging_or_moving_a_whole_wall_stretches_the_walls_joined_to_it_only_while_joining_is_on(bool joining, string move)
    {
        // Wall 1, the upright one, is picked at its middle. In the drag cases the press at (6, 1)
        // is off the wall, and only the distance dragged counts.
        LCorner(joining);
        _app.Play("call Remove", "down 4 1.5", "up 4 1.5");
        _app.Play(move.Split(';'));
        _app.Frames(1);

        WallParts a = _app.Wall(0), b = _app.Wall(1);
        // One key press moves the wall by 0.1, so x goes from 4 to 4.1. The drag from x = 6 to x =
        // 7 moves it by 1, to 5.
        float x = move.StartsWith("key", StringComparison.Ordinal) ? 4.1f : 5f;
        Near(At(x, 0), b.StartHandle.Transform.Position);
        Near(joining ? At(x, 0) : At(4, 0), a.EndHandle.Transform.Position);
        Near(At(0, 0), a.StartHandle.Transform.Position);
        Assert.Equal(joining ? 2 : 1, WallsInLastRecord());
        // In a group record the wall the user moved comes first, before those stretched with it.
        // Without a group the record itself is that wall's.
        UndoObject moved = _app.UndoRecords[^1].group?[0] ?? _app.UndoRecords[^1];
        Assert.True(moved.editMove && moved.name == b.Root.Name);

        _app.Play("call Undo.undoButton", "frames 1");
        Near(At(4, 0), a.EndHandle.Transform.Position);
        Near(At(4, 0), b.StartHandle.Transform.Position);
    }

    [Fact]
    public void A_group_moved_together_stretches_a_wall_joined_to_it_from_outside_in_the_same_record()
    {
        Walls(true, (new(0, 0), new(4, 0)), (new(4, 0), new(4, 3)), (new(4, 3), new(0, 3)));
        // Shift adds to the selection, so walls 0 and 1 are both picked and wall 2 is left out of
        // it. The later press without Shift on a picked wall drags the pair.
        _app.Play("call Remove", "down 2 0 Shift", "up 2 0 Shift", "down 4 1.5 Shift", "up 4 1.5 Shift");
        _app.Play("down 4 1.5", "move 4.5 1.5", "move 5 1.5", "up 5 1.5", "frames 1");

        // The pair moves by (1, 0). Wall 2 follows at the end that touches wall 1, and its far end
        // at (0, 3) stays.
        Near(At(5, 3), _app.Wall(2).StartHandle.Transform.Position);
        Near(At(0, 3), _app.Wall(2).EndHandle.Transform.Position);
        // Two walls moved and one stretched, all in the same record, so the undo below puts back
        // all three.
        Assert.Equal(3, WallsInLastRecord());
        _app.Play("call Undo.undoButton", "frames 1");
        Near(At(4, 3), _app.Wall(2).StartHandle.Transform.Position);
    }
}

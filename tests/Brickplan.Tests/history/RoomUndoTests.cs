/*
 * Checks that one undo reverses the last change to a room: its placing, a corner drag, a move, a
 * turn or a deletion. A test places the 4 by 3 room, plays gestures and commands through the
 * fixture, plays the undo button, and compares corners, labels and figures with those of the
 * untouched room. Undoing a drag, move or turn changes the room object that is still there, so the
 * same RoomParts stays usable, while a deleted room is built anew and has to be wrapped again.
 * xUnit creates the class anew for each test, so each starts with its own fixture.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;
using static Brickplan.Tests.Support.EditorSteps;

namespace Brickplan.Tests.History;

public sealed class RoomUndoTests : IDisposable
{
    private static readonly Vector2[] Corners = RoomScene.FourByThree;
    private static readonly string[] FourByThreeSides = ["4.00 m", "3.00 m", "4.00 m", "3.00 m"];

    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private static Vector2[] CornerPoints(RoomParts room) => room.Corners.Children.Select(RoomScene.Flat).ToArray();

    /// <summary>
    /// Points are paired by position, so the corners have to come in the same order as well as lie
    /// within a millimetre.
    /// </summary>
    private static void AllNear(IEnumerable<Vector2> expected, IEnumerable<Vector2> actual) =>
        Assert.All(expected.Zip(actual), pair => Near(pair.First, pair.Second, 1e-3f));

    /// <summary>
    /// Fits only an unturned room 3 m high: the first side label is expected 1.5 below the centre,
    /// so a centre of (2, 1.5) puts it at (2, 0). The area label and the arrow are compared in
    /// depth too, the side label only in the plane.
    /// </summary>
    private static void AssertCentred(RoomParts room, Vector2 centre)
    {
        Near(new Vector3(centre, -1f), room.AreaLabel!.Owner.Transform.Position, 1e-3f);
        Near(new Vector3(centre, -1.8f), room.MoveArrow.Transform.Position, 1e-3f);
        Near(centre with { Y = centre.Y - 1.5f }, RoomScene.Flat(room.SideLabels.GetChild(0)), 1e-3f);
    }

    [Fact]
    public void Undoing_a_placed_room_removes_it_and_its_record()
    {
        RoomScene.Place(_app, Corners);
        // Counted after the placing, so the last assertion shows that the undo takes off exactly
        // one record.
        int records = _app.UndoRecords.Count;

        _app.Play("call Undo.undoButton", "frames 1");

        Assert.Empty(_app.PlanObjects);
        Assert.Equal(records - 1, _app.UndoRecords.Count);
    }

    [Fact]
    public void Undoing_a_corner_drag_puts_the_corners_labels_area_and_figures_back()
    {
        // drawMode is static and not part of the fixture object, so the test sets the value it
        // relies on before placing the room.
        ApplicationManager.drawMode = 1;
        RoomParts room = RoomScene.Place(_app, Corners);
        float bricks = room.Controller.totolBrickforroom;
        _app.Play("down 4 0", "move 5 0", "up 5 0");
        // Proves that the drag took effect before it is undone. The sides are now 5, 3.162, 4 and
        // 3, and 13.87 agrees with the means of opposite sides multiplied: 4.5 x 3.081 = 13.865.
        Assert.Equal("13.87ms", room.AreaLabel!.Text);

        _app.Play("call Undo.undoButton", "frames 1");

        AllNear(Corners, CornerPoints(room));
        Assert.Equal(FourByThreeSides, RoomScene.SideTexts(room));
        Assert.Equal("12.00ms", room.AreaLabel.Text);
        Assert.Equal(bricks, room.Controller.totolBrickforroom, 0.01f);
        AssertCentred(room, new Vector2(2f, 1.5f));
    }

    [Fact]
    public void Undoing_a_room_move_puts_the_corners_and_labels_back()
    {
        RoomParts room = RoomScene.Place(_app, Corners);
        RoomScene.ShowMoveArrow(_app, room);
        _app.Play("down 2 1.5", "move 3 2", "move 4 2.5", "up 4 2.5");
        // The pointer went from (2, 1.5) to (4, 2.5), so each corner should have shifted by (2,
        // 1).
        AllNear(Corners.Select(c => c + new Vector2(2f, 1f)), CornerPoints(room));

        _app.Play("call Undo.undoButton", "frames 1");

        AllNear(Corners, CornerPoints(room));
        AssertCentred(room, new Vector2(2f, 1.5f));
        Assert.Equal(FourByThreeSides, RoomScene.SideTexts(room));
    }

    [Fact]
    public void Undoing_a_turn_puts_the_corners_the_group_and_the_arrow_back_unturned()
    {
        RoomParts room = RoomScene.Place(_app, Corners);
        RoomScene.ShowMoveArrow(_app, room);
        // The pointer starts 0.7 right of the centre (2, 1.5), passes above it and ends on its
        // left, which carries the arrow round the room instead of shifting it.
        _app.Play("down 2.7 1.5", "move 2 2.5", "frames 30", "move 1.5 1.5", "frames 30", "up 1.5 1.5");
        Assert.NotEqual(0f, room.Corners.Transform.EulerZ, 1f);

        _app.Play("call Undo.undoButton", "frames 1");

        AllNear(Corners, CornerPoints(room));
        Assert.Equal(0f, room.Corners.Transform.EulerZ, 0.01f);
        Assert.Equal(0f, room.MoveArrow.Transform.EulerZ, 0.01f);
        AssertCentred(room, new Vector2(2f, 1.5f));
        // The remainder lets a label pass at 0 or at 180 degrees, since both lie along the side.
        Assert.Equal(0f, room.SideLabels.GetChild(0).Transform.EulerZ % 180f, 0.01f);
    }

    [Fact]
    public void A_room_deleted_away_from_its_template_place_comes_back_where_it_was_with_its_template_index()
    {
        RoomParts room = RoomScene.Place(_app, Corners);
        string name = room.Root.Name;
        // Read while the room still exists, because the rebuilt room must carry the same index
        // into Hub.room.
        int index = _app.Hub.room.Count - 1;
        RoomScene.ShowMoveArrow(_app, room);
        // The room is moved by (2, 1) before the deletion, so a rebuild that used only the
        // template's own corners would fail the corner check below.
        _app.Play("down 2 1.5", "move 4 2.5", "up 4 2.5", "call Removeline", "frames 1");
        Assert.Empty(_app.PlanObjects);

        _app.Play("call Undo.undoButton", "frames 2");

        SceneObject rebuilt = Assert.Single(_app.PlanObjects);
        // The old RoomParts refers to the deleted room, so the rebuilt object gets a wrapper of
        // its own.
        var parts = new RoomParts(rebuilt);
        Assert.Equal((name, "Room"), (rebuilt.Name, rebuilt.Tag));
        Assert.Equal((6, index), (parts.Controller.arraynumber, parts.Controller.arrayindex));
        AllNear(Corners.Select(c => c + new Vector2(2f, 1f)), CornerPoints(parts));
        Assert.Equal(4, parts.Outline.Positions.Count);
        Assert.Equal(FourByThreeSides, RoomScene.SideTexts(parts));
        Assert.Equal("12.00ms", parts.AreaLabel!.Text);
        // Level with the corners, in front of the fill.
        Assert.Equal(-1f, parts.SideLabels.GetChild(0).Transform.Position.Z);
        Assert.Equal(-1f, parts.AreaLabel.Owner.Transform.Position.Z);
    }
}

/*
 * Checks what happens to a room when its corners are dragged, when it is moved or turned by its
 * handles, and when its outline is pressed in select mode. The tests place the same four by three
 * room, set the static draw mode where corner dragging depends on it, and play pointer gestures in
 * plan coordinates. They then compare corners, side and area labels, brick figures and the newest
 * undo record. Side labels follow during a corner drag, while the area waits for the release.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class RoomManipulationTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private RoomParts Room() => RoomScene.Place(_app, RoomScene.FourByThree);

    /// <summary>
    /// Compares the axes separately, so the tolerance applies to x and y each and not to the
    /// distance between the points.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.001f)
    {
        Assert.Equal(expected.X, actual.X, tolerance);
        Assert.Equal(expected.Y, actual.Y, tolerance);
    }

    [Fact]
    public void Dragging_a_corner_relabels_the_sides_refigures_the_room_and_rewrites_the_area_at_release()
    {
        ApplicationManager.drawMode = 1;
        RoomParts room = Room();

        // The pointer is still down here: the sides already read 5 and √(1² + 3²) = 3.16, but the
        // area keeps its old text.
        _app.Play("down 4 0", "move 5 0");
        Assert.Equal(["5.00 m", "3.16 m", "4.00 m", "3.00 m"], RoomScene.SideTexts(room));
        Assert.Equal("12.00ms", room.AreaLabel!.Text);

        _app.Play("up 5 0");
        // The expected figure equals the product of the mean opposite sides: (5 + 4) / 2 × (3.162
        // + 3) / 2 = 13.87.
        Assert.Equal("13.87ms", room.AreaLabel.Text);
        Assert.Equal(3979.6f, room.Controller.totolBrickforroom, 0.5f);
        // The label moves to the average of the corners, x = (0 + 5 + 4 + 0) / 4 = 2.25, and the
        // move arrow goes with it.
        Near(new Vector2(2.25f, 1.5f), RoomScene.Flat(room.AreaLabel.Owner));
        Assert.Equal(new Vector3(2.25f, 1.5f, -1.8f), room.MoveArrow.Transform.Position);
    }

    /// <summary>
    /// Mode 2 snaps to tenths, 1.26 to 1.3. Mode 4 snaps to whole units with halves going to the
    /// even number, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(2, 1.26f, 0.74f, 1.3f, 0.7f)]
    [InlineData(4, 2.5f, 3.5f, 2f, 4f)]
    public void A_snapping_draw_mode_puts_the_dragged_corner_on_its_grid_and_the_outline_keeps_it_at_depth_minus_1(int mode, float x, float y, float snappedX, float snappedY)
    {
        ApplicationManager.drawMode = mode;
        RoomParts room = Room();

        string at = AppFixture.At(new Vector2(x, y));
        _app.Play("down 0 0", $"move {at}", $"up {at}");

        // The drag places the corner at depth 10; the outline's point-following puts it back in the same frame.
        Vector3 corner = room.Corners.GetChild(0).Transform.Position;
        Near(new Vector2(snappedX, snappedY), new Vector2(corner.X, corner.Y));
        Assert.Equal(-1f, corner.Z);
        Assert.Equal(corner, room.Outline.Positions[0]);
    }

    [Fact]
    public void In_the_45_degree_mode_only_the_start_corner_follows_though_the_labels_refresh()
    {
        ApplicationManager.drawMode = 5;
        RoomParts room = Room();

        // Corner 1 is dragged first and must stay; only the later drag of corner 0 takes effect,
        // stretching side 0 from 4 to 5.
        _app.Play("down 4 0", "move 5 1", "up 5 1");
        Near(new Vector2(4, 0), RoomScene.Flat(room.Corners.GetChild(1)));

        _app.Play("down 0 0", "move -1 0", "up -1 0");
        Near(new Vector2(-1, 0), RoomScene.Flat(room.Corners.GetChild(0)));
        Assert.Equal("5.00 m", room.SideLabel(0).Text);
    }

    [Fact]
    public void In_pencil_mode_a_corner_press_records_nothing_and_the_corner_stays()
    {
        ApplicationManager.drawMode = 6;
        RoomParts room = Room();
        // Counted after the room is placed, so its creation record is already included.
        int records = _app.UndoRecords.Count;

        _app.Play("down 4 0", "move 5 1", "up 5 1");

        Assert.Equal(records, _app.UndoRecords.Count);
        Near(new Vector2(4, 0), RoomScene.Flat(room.Corners.GetChild(1)));
    }

    [Fact]
    public void A_corner_press_records_the_corners_before_the_drag()
    {
        ApplicationManager.drawMode = 1;
        RoomParts room = Room();

        _app.Play("down 4 0", "move 5 0", "up 5 0");

        var record = _app.UndoRecords[^1];
        // A corner drag is told apart from other room records by having none of the new, move or
        // rotate flags set.
        Assert.True(record.isroom && !record.isnew && !record.editMove && !record.rotate);
        Assert.Equal(room.Root.Name, record.name);
        // The points are those from before the press, which is what undo needs to restore.
        Assert.Equal(RoomScene.FourByThree, record.shapeRoomPoints!);
    }

    /// <summary>
    /// Covers a release with no move and a move that goes nowhere; both end a corner gesture, and
    /// neither may alter the area.
    /// </summary>
    [Theory]
    [InlineData("down 4 0", "up 4 0")]
    [InlineData("down 4 0", "move 4 0", "up 4 0")]
    public void A_corner_tap_or_still_hold_keeps_the_area_of_the_unchanged_room(params string[] steps)
    {
        ApplicationManager.drawMode = 1;
        RoomParts room = Room();

        _app.Play(steps);

        Assert.Equal("12.00ms", room.AreaLabel!.Text);
        Assert.Equal(["4.00 m", "3.00 m", "4.00 m", "3.00 m"], RoomScene.SideTexts(room));
    }

    [Fact]
    public void Moving_by_the_arrow_shifts_corners_labels_and_arrow_and_keeps_texts_and_figures()
    {
        RoomParts room = Room();
        float bricks = room.Controller.totolBrickforroom;
        // The arrow has to be showing before the press, as the drag starts on it at the room's
        // centre, (2, 1.5).
        RoomScene.ShowMoveArrow(_app, room);

        _app.Play("down 2 1.5", "move 4 2.5", "up 4 2.5");

        Vector2[] moved = RoomScene.FourByThree.Select(c => c + new Vector2(2, 1)).ToArray();
        for (int i = 0; i < 4; i++)
            Near(moved[i], RoomScene.Flat(room.Corners.GetChild(i)));
        Near(new Vector2(4, 2.5f), RoomScene.Flat(room.AreaLabel!.Owner));
        Near(new Vector2(4, 2.5f), RoomScene.Flat(room.MoveArrow));
        // Side label 0 stood at (2, 0), the middle of the bottom side, and shifts by the same (2,
        // 1) as the corners.
        Near(new Vector2(4, 1), RoomScene.Flat(room.SideLabels.GetChild(0)));
        Assert.Equal(["4.00 m", "3.00 m", "4.00 m", "3.00 m"], RoomScene.SideTexts(room));
        Assert.Equal("12.00ms", room.AreaLabel.Text);
        Assert.Equal(bricks, room.Controller.totolBrickforroom);

        var record = _app.UndoRecords[^1];
        Assert.True(record.isroom && record.editMove);
        // The record holds the position before the move, zero, and not the (2, 1) the room was
        // shifted by.
        Assert.Equal(Vector3.Zero, record.RoomPointParent);
    }

    [Fact]
    public void Turning_by_the_rotate_handle_turns_the_room_about_its_centre_and_keeps_lengths_and_figures()
    {
        RoomParts room = Room();
        float bricks = room.Controller.totolBrickforroom;
        RoomScene.ShowMoveArrow(_app, room);

        // The handle goes from 0.7 right of the centre to 0.7 above it, which asks for a quarter
        // turn anticlockwise.
        _app.Play("down 2.7 1.5", "move 2 2.2");
        Assert.True(room.RotationMarker.ActiveSelf);
        Assert.Equal(new Vector2(2, 1.5f), RoomScene.Flat(room.RotationMarker));
        // The turn needs frames to arrive, so the pointer is held for 90 of them before release;
        // the looser 0.01 tolerance below allows for what remains.
        _app.Play("frames 90", "up 2 2.2");

        Vector2 centre = new(2, 1.5f);
        for (int i = 0; i < 4; i++)
        {
            Vector2 offset = RoomScene.FourByThree[i] - centre;
            // A quarter turn anticlockwise takes an offset (x, y) to (-y, x): corner 0 at (-2,
            // -1.5) from the centre goes to (1.5, -2), so it ends at (3.5, -0.5).
            Near(centre + new Vector2(-offset.Y, offset.X), RoomScene.Flat(room.Corners.GetChild(i)), 0.01f);
        }
        // The label's place follows the turn, from (2, 0) to (3.5, 1.5), while its text is
        // expected at 270 degrees.
        Assert.Equal(270f, room.SideLabels.GetChild(0).Transform.EulerZ, 0.1f);
        Near(new Vector2(3.5f, 1.5f), RoomScene.Flat(room.SideLabels.GetChild(0)), 0.01f);
        Near(centre, RoomScene.Flat(room.MoveArrow), 0.01f);
        Assert.False(room.RotationMarker.ActiveSelf);
        Assert.Equal(["4.00 m", "3.00 m", "4.00 m", "3.00 m"], RoomScene.SideTexts(room));
        Assert.Equal("12.00ms", room.AreaLabel!.Text);
        Assert.Equal(bricks, room.Controller.totolBrickforroom);

        var record = _app.UndoRecords[^1];
        Assert.True(record.isroom && record.rotate);
        // A turn's record carries the old corners together with the position and rotation from
        // before it.
        Assert.Equal(RoomScene.FourByThree, record.shapeRoomPoints!);
        Assert.Equal(Vector3.Zero, record.RoomPointParent);
        Assert.Equal(Quaternion.Identity, record.RoomPointParentrotation);
    }

    [Fact]
    public void In_select_mode_a_press_on_the_outline_selects_the_room_and_shows_its_options()
    {
        RoomParts room = Room();
        EnterSelectMode(room);

        // (2, 0) is the middle of the bottom side, so the press meets the outline away from any
        // corner.
        _app.Play("down 2 0", "up 2 0");

        Assert.Same(room.Root, ApplicationManager.pickObject);
        Assert.Contains("info: Clicked on " + room.Root.Name, _app.Engine.Log.Lines);
        SceneObject options = _app.Engine.Scene.Find("LineOption")!;
        // The expected values follow the order of the option bar's children, so reordering them
        // breaks this check.
        Assert.Equal([true, false, true, false, true, true, true, false], options.Children.Select(c => c.ActiveSelf));
        Assert.False(_app.Hub.mainButton.ActiveSelf);
        SceneObject nameBar = _app.Engine.Scene.Find("DownBackground")!.GetChild(0);
        Assert.True(nameBar.ActiveSelf);
        Assert.Equal(room.Root.Name, nameBar.GetComponentInChildren<Brickplan.Platform.Ui.UiText>()!.Text);
    }

    [Fact]
    public void A_press_on_the_outline_selects_nothing_while_something_is_selected()
    {
        RoomParts room = Room();
        EnterSelectMode(room);
        // Any object in pickObject counts as a selection, so a bare one is enough to block the
        // outline press.
        var other = new SceneObject("other");
        ApplicationManager.pickObject = other;

        _app.Play("down 2 0", "up 2 0");

        Assert.Same(other, ApplicationManager.pickObject);
        Assert.True(_app.Hub.mainButton.ActiveSelf);
    }

    /// <summary>
    /// Sets the static mode flag and enables this room's outline hit area and detecter directly,
    /// without the app's own command, so the room must be placed first.
    /// </summary>
    private void EnterSelectMode(RoomParts room)
    {
        ApplicationManager.seletedemo = true;
        room.OutlineHit.Enabled = true;
        room.OutlineObject.GetComponent<RoomWallDetecter>()!.Enabled = true;
    }
}

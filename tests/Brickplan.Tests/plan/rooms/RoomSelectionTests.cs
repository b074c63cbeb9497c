/*
 * Drives rooms through the select-mode commands and checks what the user sees and what the undo
 * list receives. The Remove command enters select mode, a press and release on a side picks the
 * room into the static ApplicationManager.pickObject, and later commands such as ColorChanged,
 * MoveRoom or Removeline act on that pick. Unselect clears the pick and leaves the mode, so the
 * order of the commands in each script matters.
 */
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class RoomSelectionTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Presses at (2, 0), the middle of the first side, because the outline is what takes the
    /// press. The assertion makes a missed press fail here and not later in the calling test.
    /// </summary>
    private RoomParts SelectedRoom()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        _app.Play("call Remove", "down 2 0", "up 2 0");
        Assert.Same(room.Root, ApplicationManager.pickObject);
        return room;
    }

    [Fact]
    public void A_selected_room_outline_takes_the_wall_highlight_and_unselecting_restores_its_colour()
    {
        RoomParts room = SelectedRoom();
        Assert.Equal(Palette.Highlight, room.Outline.Material.Color);

        _app.Play("call Unselect");
        Assert.Equal(RoomTemplates.OutlineColor, room.Outline.Material.Color);
    }

    [Fact]
    public void A_recoloured_outline_comes_back_in_its_new_colour_after_the_highlight()
    {
        RoomParts room = SelectedRoom();

        // The colour changes while the highlight is on, so unselecting has to bring back the new
        // colour and not the one held at selection.
        _app.Play("call ColorChanged 4", "call Unselect");

        Assert.Equal(_app.Hub.linescolors[4], room.Outline.Material.Color);
    }

    [Fact]
    public void Select_mode_switches_every_room_outline_and_detector_on_and_unselect_switches_them_off()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        RoomWallDetecter detector = room.OutlineObject.GetComponent<RoomWallDetecter>()!;

        _app.Play("call Remove");
        Assert.True(room.OutlineHit.Enabled && detector.Enabled);

        // MoveRoom shows the arrow only for a picked room, so the side is pressed first.
        _app.Play("down 2 0", "up 2 0", "call MoveRoom");
        Assert.True(room.MoveArrow.ActiveSelf);

        _app.Play("call Unselect");
        Assert.False(room.OutlineHit.Enabled || detector.Enabled);
        Assert.False(room.MoveArrow.ActiveSelf);
        Assert.Null(ApplicationManager.pickObject);
        Assert.True(_app.Hub.mainButton.ActiveSelf);
    }

    [Fact]
    public void The_move_arrow_stays_hidden_until_the_room_move_command()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        Assert.False(room.MoveArrow.ActiveSelf);

        // Nothing is picked here, so the command opens its message window and the arrow stays
        // hidden.
        _app.Play("call MoveRoom");
        Assert.False(room.MoveArrow.ActiveSelf);
        Assert.True(_app.Hub.messageWindowForMoveLine.ActiveSelf);
    }

    [Fact]
    public void Removing_a_catalogue_room_records_its_kind_template_index_and_outline()
    {
        // Catalogue room 1 spans -2 to 2 by -1.5 to 1.5 about the origin, which puts (0, -1.5) on
        // its bottom side.
        _app.Play("call LetsDrawMap", "call RoomShapeCreate 1", "frames 2", "call Remove", "down 0 -1.5", "up 0 -1.5", "call Removeline");

        var record = _app.UndoRecords[^1];
        Assert.True(record.isroom && record.isdelete && !record.isnew);
        Assert.Equal((6, 1), (record.arraynumber, record.arrayindex));
        Assert.Equal([new(-2, -1.5f), new(2, -1.5f), new(2, 1.5f), new(-2, 1.5f)], record.shapeRoomPoints!);
        Assert.Null(ApplicationManager.pickObject);
        // The record is there at once, while the object is looked for only after a further frame.
        _app.Frames(1);
        Assert.DoesNotContain(_app.PlanObjects, o => o.Tag == "Room");
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void Dot_mode_shows_or_hides_every_room_corner(int dotMode, bool shown)
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        // The dots are hidden first, so the case for mode 1 proves that they come back and not
        // merely that they were never hidden.
        _app.Play("call DotMode 2", $"call DotMode {dotMode}");

        Assert.All(room.Corners.Children, corner => Assert.Equal(shown, corner.GetComponent<Sprite>()!.Enabled));
    }

    [Fact]
    public void Cloning_a_room_adds_nothing_and_turning_it_swings_its_root_by_15_degrees()
    {
        RoomParts room = SelectedRoom();
        int objects = _app.PlanObjects.Count;
        int records = _app.UndoRecords.Count;

        _app.Play("call CloneLine", "call RotateLeft", "call RotateLeft", "call RotateRight");

        Assert.Equal((objects, records), (_app.PlanObjects.Count, _app.UndoRecords.Count));
        Assert.Same(room.Root, ApplicationManager.pickObject);
        // Two turns left and one right leave one step of 15 degrees, with left counting as
        // positive.
        Assert.Equal(15f, room.Root.Transform.EulerZ, 0.01f);
    }
}

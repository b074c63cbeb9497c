/*
 * Checks rooms made from loops of drawn walls, from the pointer and command scripts down to the
 * finished room. WallsAround draws the walls, RoomFromWalls or a double press names a point, and
 * the loop round that point becomes a room, which the Room property finds again by its tag.
 * Outlines are compared as sorted corner texts. The tests also cover refusals with their messages,
 * saving, exporting and undoing, and loops that reach far beyond the point.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class TracedRoomTests : IDisposable
{
    private readonly AppFixture _app = new AppFixture().InEditor();
    private readonly TempFolder _files = new();

    /// <summary>An L of six walls: 6 by 3 along the bottom, a 3 by 3 wing on the left above it.</summary>
    private static readonly Vector2[] LShape = [new(0, 0), new(6, 0), new(6, 3), new(3, 3), new(3, 6), new(0, 6)];

    public void Dispose()
    {
        _app.Dispose();
        _files.Dispose();
    }

    private void WallsAround(params Vector2[] corners)
    {
        _app.Play("view 3 3 6");
        _app.DrawWallsAround(corners);
    }

    /// <summary>
    /// Looks the room up afresh on each use, because loading, importing and undoing put a new
    /// object on the plan. Gives null when no object carries the room tag.
    /// </summary>
    private RoomParts? Room => _app.PlanObjects.LastOrDefault(o => o.Tag == ApplicationManager.RoomTag) is { } room ? new RoomParts(room) : null;

    /// <summary>
    /// Sorting makes the result independent of the corner the trace starts at and of its direction.
    /// The order is that of text, so "0 24" comes before "0 3".
    /// </summary>
    private static string Corners(RoomParts room) =>
        string.Join(" ", room.OutlineOnPlan().Select(c => AppFixture.At(c)).Order());

    [Fact]
    public void An_L_shaped_loop_makes_a_room_of_its_six_corners_with_its_labels_area_and_record_and_its_masonry_counted_once()
    {
        WallsAround(LShape);
        // Taken before the room exists, to compare with the total once the room lies over the same
        // walls.
        float wallsAlone = PlanTotals.Of(_app.Hub.lineParent, _ => false).Bricks;
        // Read before the command because the new room takes the current number into its name.
        int counter = ApplicationManager.objectnumber;

        _app.Play("call RoomFromWalls 1 1", "frames 2");

        RoomParts room = Room!.Value;
        Assert.Equal("room" + counter, room.Root.Name);
        Assert.Equal(Corners(room), string.Join(" ", LShape.Select(c => AppFixture.At(c)).Order()));
        Assert.Equal((RoomShapesController.RoomKind, RoomTemplates.TracedIndex), (room.Controller.arraynumber, room.Controller.arrayindex));
        // The bottom part is 6 by 3 and the wing 3 by 3, so 18 + 9 = 27.
        Assert.Equal("27.00ms", room.AreaLabel!.Text);
        Assert.Equal(["3.00 m", "3.00 m", "3.00 m", "3.00 m", "6.00 m", "6.00 m"], RoomScene.SideTexts(room).Order());
        Assert.True(room.Controller.totolBrickforroom > 0f);
        // The room has bricks of its own, yet the plan total stays at that of the walls, to one
        // decimal place. Adding the room's figures to it would count the masonry twice.
        Assert.Equal(wallsAlone, PlanTotals.Of(_app.Hub.lineParent, _ => false).Bricks, 1);
        var record = _app.UndoRecords[^1];
        Assert.True(record.isnew && record.isroom && record.name == room.Root.Name);

        _app.Play("call Undo.undoButton", "frames 1");
        Assert.Null(Room);
    }

    [Fact]
    public void A_double_press_inside_the_walls_in_select_mode_makes_the_room_of_the_loop_it_is_in()
    {
        // A rectangle cut in two by a wall from the bottom to the top, and a spur poking into the left part.
        WallsAround(new(0, 0), new(6, 0), new(6, 4), new(0, 4));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(4, 0), new Vector2(4, 4));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(0, 2), new Vector2(1.5f, 2));

        // Each press and release is at the same point, (2, 3), which lies in the left part and off
        // every wall.
        _app.Play("call Remove", "down 2 3", "up 2 3", "down 2 3", "up 2 3", "frames 2");

        // The dividing wall at x = 4 closes a 4 by 4 loop, hence 16. The spur ends at (1.5, 2)
        // inside it and adds no corner, not even where it meets the left side.
        Assert.Equal("0 0 0 4 4 0 4 4", Corners(Room!.Value));
        Assert.Equal("16.00ms", Room!.Value.AreaLabel!.Text);
    }

    /// <summary>
    /// The first two points lie outside the L. In the third case a semicolon parts two commands:
    /// the first makes a room, and the second names another point in the same loop and is refused.
    /// </summary>
    [Theory]
    [InlineData("10 10", TracedRoom.NoLoop)]
    [InlineData("7 1", TracedRoom.NoLoop)]
    [InlineData("1 1;call RoomFromWalls 2 2", TracedRoom.AlreadyThere)]
    public void A_point_no_loop_holds_makes_no_room_and_says_so(string point, string said)
    {
        WallsAround(LShape);
        // The case with two commands keeps the room its first command made.
        int rooms = point.Contains(';') ? 1 : 0;
        _app.Play($"call RoomFromWalls {point.Replace(";", "\n")}".Split('\n'));

        Assert.Equal(rooms, _app.PlanObjects.Count(o => o.Tag == ApplicationManager.RoomTag));
        Assert.True(_app.Hub.messageWindowForRoomFromWalls.ActiveSelf);
        Assert.Equal(said, _app.Hub.messageWindowForRoomFromWalls.GetComponentInChildren<Brickplan.Platform.Ui.UiText>()!.Text);
        Assert.Contains(_app.Engine.Log.Lines, l => l.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void A_room_of_seven_corners_from_walls_comes_back_whole_from_a_save_a_project_file_and_an_undone_delete()
    {
        Vector2[] seven = [new(0, 0), new(4, 0), new(5, 2), new(4, 4), new(2, 5), new(0, 4), new(-1, 2)];
        WallsAround(seven);
        _app.Play("call RoomFromWalls 2 2", "frames 2");
        string expected = Corners(Room!.Value);
        Assert.Equal(7, Room!.Value.Corners.ChildCount);

        _app.SaveAs("Seven");
        // The plan is emptied before loading, so the room compared afterwards can only come from
        // the save. The project file below is tested the same way.
        _app.Play("call DeleteAllObject", "frames 1", "call SaveAndLoadData.LoadData Seven", "frames 2");
        Assert.Equal(expected, Corners(Room!.Value));

        string file = Path.Combine(_files.Path, "seven.brickplan");
        _app.Play($"call SaveAndLoadData.ExportProject {file}", "call DeleteAllObject", "frames 1", $"call SaveAndLoadData.ImportProject {file}", "frames 2");
        Assert.Equal(expected, Corners(Room!.Value));

        // The room is picked by a press at (2, 2), inside the outline and away from its walls,
        // then deleted and brought back by undo.
        _app.Play("call Remove", "frames 1", "down 2 2", "up 2 2", "frames 1", "call Removeline", "frames 1", "call Undo.undoButton", "frames 2");
        Assert.Equal(expected, Corners(Room!.Value));
    }

    /// <summary>
    /// A hall 40 by 24 with a room of 4 by 3 walled off in its lower left corner: the room's loop
    /// lies among the walls near its point, the hall's reaches far past the first box looked in.
    /// </summary>
    [Theory]
    [InlineData("2 1.5", "0 0 0 3 4 0 4 3")]
    [InlineData("30 20", "0 24 0 3 4 0 4 3 40 0 40 24")]
    [InlineData("1 23", "0 24 0 3 4 0 4 3 40 0 40 24")]
    [InlineData("50 10", "")]
    public void The_loop_round_a_point_is_the_same_whether_it_lies_near_the_point_or_spans_the_plan(string point, string corners)
    {
        // The small room's walls end part way along the hall's, so (4, 0) and (0, 3) are corners
        // where no hall wall ends. The hall's loop turns there and leaves out (0, 0). The point
        // (1, 23) is close to two hall walls although its loop spans the plan, and (50, 10) lies
        // outside.
        _app.Play("view 25 12 20");
        foreach ((Vector2 from, Vector2 to) in new (Vector2, Vector2)[]
        {
            (new(0, 0), new(40, 0)), (new(40, 0), new(40, 24)), (new(40, 24), new(0, 24)), (new(0, 24), new(0, 0)),
            (new(0, 3), new(4, 3)), (new(4, 3), new(4, 0)),
        })
        {
            _app.Play("call Draw", "frames 1");
            _app.DrawWall(from, to);
        }

        _app.Play($"call RoomFromWalls {point}", "frames 2");

        Assert.Equal(corners, Room is { } room ? Corners(room) : "");
    }

    [Fact]
    public void A_loop_of_the_walls_near_the_point_that_runs_far_past_them_is_cut_where_a_wall_beyond_them_cuts_it()
    {
        // A long thin triangle whose three walls all pass by the point, and a wall half way along that cuts it.
        _app.Play("view 60 0 50");
        foreach ((Vector2 from, Vector2 to) in new (Vector2, Vector2)[]
        {
            (new(-1, -4), new(100, 0)), (new(100, 0), new(-1, 4)), (new(-1, 4), new(-1, -4)), (new(50, -5), new(50, 5)),
        })
        {
            _app.Play("call Draw", "frames 1");
            _app.DrawWall(from, to);
        }

        _app.Play("call RoomFromWalls 0 0", "frames 2");

        List<Vector2> corners = Room!.Value.OutlineOnPlan().ToList();
        // Uncut, the triangle would have three corners and reach x = 100. The wall at x = 50
        // crosses both long sides, about 1.98 above and below the axis, and leaves four corners.
        Assert.Equal(4, corners.Count);
        Assert.Equal(50f, corners.Max(c => c.X), 3);
    }
}

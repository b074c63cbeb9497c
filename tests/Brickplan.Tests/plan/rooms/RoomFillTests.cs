/*
 * Checks the coloured or pictured surface that fills a room: its mesh, its material and the panel
 * that changes them. The tests place a four by three room, drag it or set
 * ApplicationManager.pickObject by hand, play the fill commands and read the room's Fill and
 * Outline. The commands act on the picked object, so a test that expects a change has to pick the
 * room first.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class RoomFillTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Drops the depth and keeps the vertex order, so the result can be compared with the room's
    /// corners one by one.
    /// </summary>
    private static Vector2[] Outline(TriangleMesh fill) => fill.Vertices.Select(v => new Vector2(v.X, v.Y)).ToArray();

    [Fact]
    public void A_new_room_is_filled_opaque_green_behind_the_plan_over_its_triangulated_corners()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);

        TriangleMesh fill = room.Fill!;
        Assert.Equal("Fill", fill.Owner.Name);
        Assert.Equal(new Color(0, 1, 0, 1), fill.Material.Color);
        // Larger z lies further back, so 11 keeps the fill behind the outline, whose corners are
        // at -1.
        Assert.All(fill.Vertices, v => Assert.Equal(11f, v.Z));
        Assert.Equal(RoomScene.FourByThree, Outline(fill));
        // Texture coordinates equal the plan coordinates, so a picture repeats once per plan unit
        // and is not stretched to the room.
        Assert.Equal(RoomScene.FourByThree, fill.Uvs);
        // Two triangles share the diagonal from corner 1 to corner 3, and both run clockwise on
        // the plan.
        Assert.Equal([3, 2, 1, 1, 0, 3], fill.Triangles);
    }

    /// <summary>
    /// The gestures are a corner drag, a move by the arrow at the room's centre and a turn by the
    /// handle beside it; the 90 frames give the turn time to finish before release.
    /// </summary>
    [Theory]
    [InlineData("down 4 0", "move 5 1", "up 5 1")]
    [InlineData("down 2 1.5", "move 3 2", "up 3 2")]
    [InlineData("down 2.7 1.5", "move 2 2.2", "frames 90", "up 2 2.2")]
    public void The_fill_follows_corner_drags_moves_and_turns(params string[] gesture)
    {
        ApplicationManager.drawMode = 1;
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        RoomScene.ShowMoveArrow(_app, room);

        _app.Play(gesture);
        _app.Frames(1);

        Vector2[] corners = room.Corners.Children.Select(RoomScene.Flat).ToArray();
        // Without this check a gesture that missed its handle would pass, since an unmoved fill
        // also matches unmoved corners.
        Assert.NotEqual(RoomScene.FourByThree, corners);
        Assert.Equal(corners, Outline(room.Fill!));
        Assert.Equal(6, room.Fill!.Triangles.Count);
    }

    [Fact]
    public void Palette_colours_fill_opaque_21_shows_through_and_a_picture_repeats_per_plan_unit()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        ApplicationManager.pickObject = room.Root;

        _app.Play("call ShapeColorChangedFiller 21");
        // Entry 21 keeps a fill but makes it transparent with zero alpha.
        Assert.True(room.Fill!.Material.Transparent);
        Assert.Equal(0f, room.Fill.Material.Color.A);

        _app.Play("call ShapeColorChangedFiller 18");
        Assert.Equal(Material.Flat(_app.Hub.linescolors[18]), room.Fill.Material);

        _app.Play("call ShapeTetureChangedFiller 1");
        Assert.Equal("textures/wood", room.Fill.Material.Texture);
    }

    [Fact]
    public void Without_a_selection_the_fill_commands_change_nothing_and_the_panel_refuses()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);

        _app.Play("call ShapeColorChangedFiller 3", "call ShapeTetureChangedFiller 0", "call RoomColorFiller");

        Assert.Equal(new Color(0, 1, 0, 1), room.Fill!.Material.Color);
        Assert.True(_app.Hub.messageWindowForColor_Width_Line.ActiveSelf);
        Assert.False(_app.Hub.RoomFillerColorSlider.ActiveSelf);
        // The refusal message closes by itself, within the 1.1 seconds waited here.
        _app.Play("wait 1.1");
        Assert.False(_app.Hub.messageWindowForColor_Width_Line.ActiveSelf);
    }

    [Fact]
    public void The_fill_panel_opens_for_a_selection_and_its_slider_sets_the_outline_width()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        ApplicationManager.pickObject = room.Root;

        _app.Play("call RoomColorFiller", "call OnFillerRoomSliderValueChanged 0.2");
        Assert.True(_app.Hub.RoomFillerColorSlider.ActiveSelf);
        Assert.False(_app.Hub.editobjectWindow.ActiveSelf);
        Assert.Equal((0.2f, 0.2f), (room.Outline.StartWidth, room.Outline.EndWidth));

        _app.Play("call RoomColorFillerClose");
        Assert.False(_app.Hub.RoomFillerColorSlider.ActiveSelf);
        Assert.False(_app.Hub.editobjectWindow.ActiveSelf);
    }

    [Fact]
    public void An_empty_picture_list_logs_and_keeps_the_fill()
    {
        RoomParts room = RoomScene.Place(_app, RoomScene.FourByThree);
        ApplicationManager.pickObject = room.Root;
        // With the list empty, index 0 is out of range; the command must log this and leave the
        // material without a texture.
        _app.Hub.texture.Clear();

        _app.Play("call ShapeTetureChangedFiller 0");

        Assert.Contains("info: Texture not found. .", _app.Engine.Log.Lines);
        Assert.Null(room.Fill!.Material.Texture);
    }
}

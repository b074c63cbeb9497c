/*
 * Drives the room picker and the fill panel of a room through taps on their widgets, then reads
 * the result from the plan's objects. Tap turns a widget's centre into plan coordinates and plays
 * a press and release there. The tests of the fill panel start from SelectedRoomWithFillPanel,
 * which places a room, selects it and opens the panel, so they also depend on the picker working.
 */
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.SceneSetup;

public sealed class RoomPanelsTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>Presses and releases the pointer on the middle of a widget, as a user's tap does.</summary>
    private void Tap(SceneObject widget)
    {
        string at = AppFixture.At(_app.Engine.View.ScreenToPlan(widget.GetComponent<UiRect>()!.ScreenRect.Center));
        _app.Play($"down {at}", $"up {at}");
    }

    private SceneObject Picker => _app.Hub.mainButton.Parent!.FindDescendant(RoomPanelsBuilder.PickerName)!;

    /// <summary>
    /// Places Room1 through the picker, calls Remove, then presses at (0, -1.5) to pick the room
    /// before RoomColorFiller opens its panel. The room is taken from the end of PlanObjects right
    /// after it is placed, and the checks confirm that the press selected that same object and that
    /// the panel is showing.
    /// </summary>
    private RoomParts SelectedRoomWithFillPanel()
    {
        _app.Play("call LetsDrawMap");
        Tap(_app.Hub.mainButton.FindDescendant("RoomButton")!);
        Tap(Picker.FindDescendant("Room1")!);
        var room = new RoomParts(_app.PlanObjects[^1]);
        _app.Play("frames 2", "call Remove", "down 0 -1.5", "up 0 -1.5", "call RoomColorFiller");
        Assert.Same(room.Root, ApplicationManager.pickObject);
        Assert.True(_app.Hub.RoomFillerColorSlider.ActiveInHierarchy);
        return room;
    }

    [Fact]
    public void The_room_tool_opens_a_picker_of_every_room_type_and_a_pick_places_that_room()
    {
        _app.Play("call LetsDrawMap");
        Tap(_app.Hub.mainButton.FindDescendant("RoomButton")!);

        Assert.True(Picker.ActiveInHierarchy);
        string[] captions = Enumerable.Range(0, RoomTemplates.Catalogue.Count)
            .Select(i => Picker.FindDescendant("Room" + i)!.GetComponentInChildren<UiText>()!.Text).ToArray();
        Assert.Equal(RoomTemplates.Catalogue.Select(r => r.roomtype), captions);
        // The traced entry has no tile, so TracedIndex must lie outside the catalogue indexes
        // captioned above.
        Assert.Null(Picker.FindDescendant("Room" + RoomTemplates.TracedIndex));
        Assert.Equal("Triangle Nook", captions[3]);

        Tap(Picker.FindDescendant("Room3")!);

        Assert.False(Picker.ActiveInHierarchy);
        SceneObject placed = _app.PlanObjects[^1];
        Assert.Equal(("Room", 3), (placed.Tag, placed.GetComponent<RoomShapesController>()!.arrayindex));
    }

    [Theory]
    [InlineData("Colour0", 0)]
    [InlineData("Colour20", 20)]
    public void A_colour_swatch_fills_the_selected_room_with_its_palette_colour(string swatch, int colour)
    {
        RoomParts room = SelectedRoomWithFillPanel();

        Tap(_app.Hub.RoomFillerColorSlider.FindDescendant(swatch)!);

        Assert.Equal(Material.Flat(_app.Hub.linescolors[colour]), room.Fill!.Material);
    }

    [Fact]
    public void No_fill_makes_the_room_see_through_and_a_picture_swatch_puts_its_picture_on_it()
    {
        RoomParts room = SelectedRoomWithFillPanel();
        SceneObject panel = _app.Hub.RoomFillerColorSlider;

        Tap(panel.FindDescendant("NoFill")!);
        // The fill object stays in place; its material becomes fully transparent.
        Assert.Equal(0f, room.Fill!.Material.Color.A);

        Tap(panel.FindDescendant("Picture2")!);
        Assert.Equal("textures/marble", room.Fill.Material.Texture);
        Assert.Equal(6, Enumerable.Range(0, 6).Count(i => panel.FindDescendant("Picture" + i)!.GetComponent<Image>()!.Picture == _app.Hub.texture[i]));
    }

    [Fact]
    public void The_panel_slider_sets_the_outline_width_and_its_close_button_leaves_no_empty_card()
    {
        RoomParts room = SelectedRoomWithFillPanel();
        SceneObject panel = _app.Hub.RoomFillerColorSlider;

        // The value is set on the slider directly, without a drag, and must reach both ends of the
        // outline.
        panel.FindDescendant(RoomPanelsBuilder.OutlineWidthSliderName)!.GetComponent<Slider>()!.SetValue(0.25f);
        Assert.Equal((0.25f, 0.25f), (room.Outline.StartWidth, room.Outline.EndWidth));

        Tap(panel.FindDescendant("Close")!);
        Assert.False(panel.ActiveInHierarchy);
        // Hiding the panel alone is not enough: the edit window has to be inactive as well.
        Assert.False(_app.Hub.editobjectWindow.ActiveSelf);
    }
}

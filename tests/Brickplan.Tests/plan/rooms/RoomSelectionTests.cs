using System.Numerics;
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

        _app.Play("call ColorChanged 4", "call Unselect");

        Assert.Equal(_app.Hub.linescolors[4], room.Outline.Material.Color);
    }
}

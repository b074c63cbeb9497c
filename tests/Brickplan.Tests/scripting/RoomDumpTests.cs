/*
 * Places a four by three room, dumps the plan to JSON and compares the room's entry with its known
 * geometry and figures. Positions are arrays of coordinates, and values that come out of longer
 * calculations are compared with a tolerance.
 */
using System.Text.Json;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Scripting;

public sealed class RoomDumpTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_room_dumps_its_corners_labels_handles_kind_and_figures()
    {
        RoomScene.Place(_app, RoomScene.FourByThree);
        _app.Play("dump room.json");

        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "room.json")));
        JsonElement room = dump.RootElement.GetProperty("objects")[0];
        Assert.Equal("Room", room.GetProperty("tag").GetString());
        Assert.Equal(4, room.GetProperty("corners").GetArrayLength());
        Assert.Equal(4f, room.GetProperty("corners")[1][0].GetSingle());
        // Side 1 is a short side, hence 3.00 m, while the area below is 4 × 3 = 12.
        Assert.Equal("3.00 m", room.GetProperty("sideLabels")[1].GetProperty("text").GetString());
        Assert.Equal("12.00ms", room.GetProperty("areaLabel").GetProperty("text").GetString());
        Assert.Equal(-1.8f, room.GetProperty("moveArrow")[2].GetSingle());
        Assert.Equal(2.7f, room.GetProperty("rotateHandle")[0].GetSingle(), 0.001f);
        Assert.Equal(6, room.GetProperty("arraynumber").GetInt32());
        // The placed room carries the last index of the hub's room list.
        Assert.Equal(_app.Hub.room.Count - 1, room.GetProperty("arrayindex").GetInt32());
        JsonElement figures = room.GetProperty("figures");
        Assert.Equal(3674.541f, figures.GetProperty("totolBrickforroom").GetSingle(), 0.01f);
        // One length per wall, matching the four corners.
        Assert.Equal(4, figures.GetProperty("lengthforBricks").GetArrayLength());
    }
}

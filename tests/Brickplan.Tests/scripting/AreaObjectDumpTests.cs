/*
 * Places a door on an empty plan, selects it with a tap, dumps the app's state to JSON and checks
 * what the file says about the door. The dump is read from the app's data folder after Play
 * returns, and the selected object's name must match the one that Place gave.
 */
using System.Text.Json;
using Brickplan.Tests.Plan.Decorations;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Scripting;

public sealed class AreaObjectDumpTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_selected_area_object_dumps_its_kind_template_text_and_control_positions()
    {
        DecorationScene.EmptyPlanInSelectMode(_app);
        string name = DecorationScene.Place(_app, "doorCreate", 0).Name;
        _app.Play("down 0 0", "up 0 0", "dump area.json");

        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "area.json")));
        JsonElement door = dump.RootElement.GetProperty("objects")[0];
        Assert.Equal("AreaObject", door.GetProperty("tag").GetString());
        Assert.Equal(0, door.GetProperty("arraynumber").GetInt32());
        Assert.Equal(0, door.GetProperty("arrayindex").GetInt32());
        Assert.Equal("", door.GetProperty("printText").GetString());
        Assert.True(door.GetProperty("handlesShown").GetBoolean());
        JsonElement controls = door.GetProperty("controls");
        // Half a control beyond the corners of the symbol: door 0 is 0.8 m wide and 1.56 m deep, across its wall.
        Assert.Equal(-0.57f, controls.GetProperty("clone")[0].GetSingle(), 0.001f);
        // Half the door's size plus 0.17 on each side: 0.8 / 2 + 0.17 = 0.57 across and 1.56 / 2 +
        // 0.17 = 0.95 along.
        Assert.Equal(0.95f, controls.GetProperty("delete")[1].GetSingle(), 0.001f);
        Assert.Equal(-0.95f, controls.GetProperty("rotate")[1].GetSingle(), 0.001f);
        Assert.Equal(name, dump.RootElement.GetProperty("state").GetProperty("pickObject").GetString());
    }
}

using System.Text.Json;
using Brickplan.Scripting;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Scripting;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_dump_after_the_first_frame_shows_line0_and_its_creation_record()
    {
        _app.Play("frames 1", "dump out.json", "call Draw", "frames 1", "dump again.json");

        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "out.json")));
        JsonElement root = dump.RootElement;
        JsonElement wall = Assert.Single(root.GetProperty("objects").EnumerateArray());
        Assert.Equal("line0", wall.GetProperty("name").GetString());
        Assert.Equal("Line", wall.GetProperty("tag").GetString());
        Assert.Equal(JsonValueKind.Null, wall.GetProperty("label").ValueKind);
        Assert.Equal(0, wall.GetProperty("estimate").GetProperty("TotalBricksUseForThisWall").GetSingle());
        Assert.False(root.GetProperty("state").GetProperty("canline").GetBoolean());
        Assert.False(root.GetProperty("state").GetProperty("drawbuttonpress").GetBoolean());
        Assert.Equal(1, root.GetProperty("state").GetProperty("objectnumber").GetInt32());
        JsonElement record = Assert.Single(root.GetProperty("undo").EnumerateArray());
        Assert.True(record.GetProperty("isnew").GetBoolean());
        Assert.True(record.GetProperty("isline").GetBoolean());
        Assert.Contains("GameMenu", DumpUi.Names(root));

        using JsonDocument again = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "again.json")));
        Assert.Single(again.RootElement.GetProperty("objects").EnumerateArray());
    }

    [Theory]
    [InlineData("jump 1 2", "line 2: unknown line 'jump'")]
    [InlineData("call NoSuchCommand", "line 2: ApplicationManager has no command NoSuchCommand taking no argument")]
    [InlineData("down 1", "line 2: expected X Y")]
    [InlineData("print Nobody.field", "line 2: no behaviour of class Nobody in the scene")]
    [InlineData("frames many", "line 2: 'many' is not a whole number")]
    [InlineData("wheel 1 Shift", "line 2: expected 'Ctrl' or nothing, not 'Shift'")]
    [InlineData("down 1 1 Right", "line 2: expected 'Middle' or nothing, not 'Right'")]
    public void A_bad_line_stops_the_run_with_its_number_and_reason(string bad, string message)
    {
        var failure = Assert.Throws<ScriptException>(() => _app.Play("# a comment", bad, "frames 1"));

        Assert.Equal(message, failure.Message);
    }

    [Fact]
    public void Print_writes_fields_of_the_hub_and_of_widgets()
    {
        _app.Play("print ApplicationManager.canline", "print ApplicationManager.drawMode",
            "select ApplicationManager.dropdownTextcolor 2", "print ApplicationManager.dropdownTextcolor",
            "print ApplicationManager.gameMenu", "print ApplicationManager.settingWindow");

        Assert.Equal(
            "ApplicationManager.canline = false\nApplicationManager.drawMode = 2\n" +
            $"ApplicationManager.dropdownTextcolor = 2: {_app.Hub.dropdownTextcolor.Options[2]}\n" +
            "ApplicationManager.gameMenu = shown\nApplicationManager.settingWindow = hidden\n",
            _app.Output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void View_moves_the_view_between_frames_and_wait_runs_frames_for_the_seconds()
    {
        long before = _app.Engine.FrameCount;
        _app.Play("view 2.5 -1 8", "wait 0.5");

        Assert.Equal(new System.Numerics.Vector2(2.5f, -1f), _app.Engine.View.Center);
        Assert.Equal(8f, _app.Engine.View.HalfHeight);
        Assert.Equal(30, _app.Engine.FrameCount - before);
    }
}

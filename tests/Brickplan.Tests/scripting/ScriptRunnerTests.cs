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
        // Two dumps go to separate files. The second follows "call Draw" and one more frame and
        // must still list a single object, so the command by itself adds no wall.
        _app.Play("frames 1", "dump out.json", "call Draw", "frames 1", "dump again.json");

        using JsonDocument dump = JsonDocument.Parse(File.ReadAllText(Path.Combine(_app.DataPath, "out.json")));
        JsonElement root = dump.RootElement;
        JsonElement wall = Assert.Single(root.GetProperty("objects").EnumerateArray());
        Assert.Equal("line0", wall.GetProperty("name").GetString());
        Assert.Equal("Line", wall.GetProperty("tag").GetString());
        // The label has to be present with a JSON null, as GetProperty throws when the property is
        // missing.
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

    /// <summary>
    /// The cases tell apart numbers that cannot be used at all from numbers out of range. 1e39 is
    /// above the largest float, so it is reported as not finite, while 2e6 is a good float and
    /// fails on the limit of 1000000. The message repeats the number as the script wrote it, "2e6"
    /// and not 2000000. Words left over after a complete command are errors too, not ignored.
    /// </summary>
    [Theory]
    [InlineData("jump 1 2", "line 2: unknown line 'jump'")]
    [InlineData("call NoSuchCommand", "line 2: ApplicationManager has no command NoSuchCommand taking no argument")]
    [InlineData("down 1", "line 2: expected X Y")]
    [InlineData("print Nobody.field", "line 2: no behaviour of class Nobody in the scene")]
    [InlineData("frames many", "line 2: 'many' is not a whole number")]
    [InlineData("wheel 1 Shift", "line 2: expected 'Ctrl' or nothing, not 'Shift'")]
    [InlineData("down 1 1 Right", "line 2: expected Middle, Shift, Ctrl or nothing, not 'Right'")]
    [InlineData("down NaN 0", "line 2: 'NaN' is not a finite number")]
    [InlineData("move 0 -Infinity", "line 2: '-Infinity' is not a finite number")]
    [InlineData("up 1e39 0", "line 2: '1e39' is not a finite number")]
    [InlineData("hover 1000001 0", "line 2: 1000001 is beyond 1000000 either way")]
    [InlineData("touch2 begin 0 0 2e6 0", "line 2: 2e6 is beyond 1000000 either way")]
    [InlineData("view 16777216 0 5", "line 2: 16777216 is beyond 1000000 either way")]
    [InlineData("view 0 0 0", "line 2: the view's half-height 0 is not above 0")]
    [InlineData("wheel NaN", "line 2: 'NaN' is not a finite number")]
    [InlineData("call OnWidthSliderValueChanged NaN", "line 2: 'NaN' is not a finite number")]
    [InlineData("frames 2147483647", "line 2: 2147483647 frames: give 0 to 1000000")]
    [InlineData("frames -1", "line 2: -1 frames: give 0 to 1000000")]
    [InlineData("wait 1e7", "line 2: 1e7 seconds: give 0 to 86400")]
    [InlineData("wait Infinity", "line 2: 'Infinity' is not a finite number")]
    [InlineData("frames 5 6", "line 2: unexpected '6' at the end of the line")]
    [InlineData("down 1 1 Middle 2", "line 2: unexpected '2' at the end of the line")]
    [InlineData("view 1 2 3 4", "line 2: unexpected '4' at the end of the line")]
    [InlineData("key A B", "line 2: unexpected 'B' at the end of the line")]
    [InlineData("wheel 1 Ctrl now", "line 2: unexpected 'now' at the end of the line")]
    [InlineData("touch2 end 1", "line 2: unexpected '1' at the end of the line")]
    [InlineData("select ApplicationManager.dropdownTextcolor 1 2", "line 2: unexpected '2' at the end of the line")]
    public void A_bad_line_stops_the_run_with_its_number_and_reason(string bad, string message)
    {
        var failure = Assert.Throws<ScriptException>(() => _app.Play("# a comment", bad, "frames 1"));

        Assert.Equal(message, failure.Message);
    }

    [Theory]
    [InlineData("dump")]
    [InlineData("screenshot")]
    public void A_file_that_cannot_be_written_stops_the_run_with_the_line_the_path_and_the_reason(string verb)
    {
        // The folder is not created, so opening the file for writing fails for both verbs.
        string path = Path.Combine(_app.DataPath, "no-such-folder", "out.file");

        var failure = Assert.Throws<ScriptException>(() => _app.Play("frames 1", $"{verb} {path}"));

        // Compares the start of the message alone, because the reason after the path may differ
        // between systems.
        Assert.StartsWith($"line 2: cannot write {path}: ", failure.Message);
    }

    [Fact]
    public void Print_writes_fields_of_the_hub_and_of_widgets()
    {
        _app.Play("print ApplicationManager.canline", "print ApplicationManager.drawMode",
            "select ApplicationManager.dropdownTextcolor 2", "print ApplicationManager.dropdownTextcolor",
            "print ApplicationManager.gameMenu", "print ApplicationManager.settingWindow");

        // Each kind of field has its own form: a bool in lower case, the draw mode as a number, a
        // dropdown as its index and option text, and a window as shown or hidden. The Replace lets
        // the same expectation hold where lines end in \r\n.
        Assert.Equal(
            "ApplicationManager.canline = false\nApplicationManager.drawMode = 2\n" +
            $"ApplicationManager.dropdownTextcolor = 2: {_app.Hub.dropdownTextcolor.Options[2]}\n" +
            "ApplicationManager.gameMenu = shown\nApplicationManager.settingWindow = hidden\n",
            _app.Output.Replace("\r\n", "\n"));
    }

    [Fact]
    public void View_moves_the_view_between_frames_and_wait_runs_frames_for_the_seconds()
    {
        // Counted from here because the fixture may have run frames already.
        long before = _app.Engine.FrameCount;
        _app.Play("view 2.5 -1 8", "wait 0.5");

        Assert.Equal(new System.Numerics.Vector2(2.5f, -1f), _app.Engine.View.Center);
        Assert.Equal(8f, _app.Engine.View.HalfHeight);
        // Half a second gives 30 frames, so a script second is 60 frames. The exact count also
        // shows that the view step runs no frame of its own.
        Assert.Equal(30, _app.Engine.FrameCount - before);
    }
}

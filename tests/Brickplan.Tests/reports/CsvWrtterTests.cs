/*
 * Checks the export of a plan's walls and rooms to a CSV file and the passing of that file to the
 * share sheet. The tests build a plan in the app, call the CsvWrtter component by command, then
 * read the file from the temporary cache folder, the requests kept by the recording share sheet,
 * or the log. The file holds a wall header and its rows, then a room header and its rows, so a
 * row's index depends on how many walls were drawn. The last theory tests the quoting of a single
 * field directly.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Plan.Rooms;
using Brickplan.Platform.Services;
using Brickplan.Reports;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class CsvWrtterTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private CsvWrtter Exporter => _app.Engine.Scene.FindComponent<CsvWrtter>()!;

    private string CsvPath => Path.Combine(_app.Services.Folders.TemporaryCachePath, CsvWrtter.FileName);

    /// <summary>
    /// The cast needs the fixture to supply the recording share sheet; with another one it throws.
    /// </summary>
    private IReadOnlyList<string> Shared => ((RecordingShareSheet)_app.Services.Share).Shared;

    /// <summary>A room first, then two walls: 3 m along the bottom and 2 m up the side.</summary>
    private void RoomAndTwoWalls()
    {
        _app.InEditor();
        // The room goes in between the waiting wall and the second one, so the plan's order is
        // line0, room1, line2. Rows that merely followed that order would put the room between the
        // walls.
        _app.Play("call RoomShapeCreate 1", "frames 2");
        _app.DrawWall(new Vector2(-3, -4), new Vector2(0, -4));
        _app.Play("call Draw", "frames 1");
        _app.DrawWall(new Vector2(5, -2), new Vector2(5, 0));
    }

    [Fact]
    public void Two_walls_and_a_room_give_the_wall_rows_then_the_room_row()
    {
        RoomAndTwoWalls();

        _app.Play("call CsvWrtter.ShareCsv");

        // The figures in a row hang together: for the 3 m wall 2.730551 bags × 50 = 136.5275 kg
        // and 3.348214 × 6 = 20.08929 of sand. The 2 m wall has two thirds of each. The room's
        // 3,674.541 bricks give 3,307.087 at 0.9 each, 367.4541 at a tenth and 14.69816 at 250 to
        // one.
        Assert.Equal(
            MaterialsCsv.WallHeader + "\n"
            + "line0,3.00 m,787.40,3.348214,136.5275,2.730551,20.08929\n"
            + "line2,2.00 m,524.93,2.232143,91.01835,1.820367,13.39286\n"
            + MaterialsCsv.RoomHeader + "\n"
            + "room1,12.00ms,3674.5,3307.087,367.4541,14.69816,15.625,637.1284,12.74257,93.75\n",
            File.ReadAllText(CsvPath));
        Assert.Contains("info: " + CsvWrtter.WrittenLog, _app.Services.Log.Lines);
    }

    [Fact]
    public void An_empty_plan_gives_the_two_header_lines()
    {
        _app.InEditor();

        _app.Play("call CsvWrtter.ShareCsv");

        Assert.Equal(MaterialsCsv.WallHeader + "\n" + MaterialsCsv.RoomHeader + "\n", File.ReadAllText(CsvPath));
        // The lists hold data rows only; the headers are written even when both are empty.
        Assert.Empty(Exporter.csvDataWall);
        Assert.Empty(Exporter.csvDataRoom);
    }

    [Fact]
    public void The_pending_undrawn_wall_gives_no_row_and_the_rooms_still_follow()
    {
        _app.InEditor();
        _app.Play("call RoomShapeCreate 1", "frames 2");

        _app.Play("call CsvWrtter.WriteCSV");

        // The waiting wall is still collected as an object but yields no row, so the room row
        // comes straight after the two headers.
        Assert.Single(Exporter.walllistGameobject);
        string[] lines = File.ReadAllLines(CsvPath);
        Assert.Equal([MaterialsCsv.WallHeader, MaterialsCsv.RoomHeader], lines[..2]);
        Assert.StartsWith("room1,12.00ms,3674.5,", lines[2]);
    }

    [Fact]
    public void A_thousand_bricks_cost_900_and_100_in_labour_over_4_hours()
    {
        RoomShapesController room = RoomScene.Place(_app, RoomScene.FourByThree).Controller;
        // Overwrites only the brick count. The three figures after it follow: 1000 × 0.9 = 900,
        // 1000 / 10 = 100, 1000 / 250 = 4. The cement stays at 15.625, so it is not worked out
        // from this count at export.
        room.totolBrickforroom = 1000f;

        _app.Play("call CsvWrtter.WriteCSV");

        Assert.StartsWith($"{room.Owner.Name},12.00ms,1000.0,900,100,4,15.625,", File.ReadAllLines(CsvPath)[2]);
    }

    [Fact]
    public void Pencil_lines_and_doors_give_no_rows()
    {
        _app.InEditor();
        // Removes the waiting wall, so that only the pencil line, the door and the window are left
        // in the plan.
        _app.Engine.Destroy(_app.PlanObjects[0]);
        _app.Play("frames 1", "call DrawMode 6", "call Draw", "frames 1", "down 1 1", "move 2 2", "move 3 1", "up 3 1");
        _app.Play("call doorCreate 0", "call windowCreate 0", "frames 2", "call CsvWrtter.WriteCSV");

        // Proves the three objects really exist; without this check, an empty plan would pass the
        // file comparison too. Doors and windows share one tag.
        Assert.Equal([ApplicationManager.PencilTag, ApplicationManager.AreaObjectTag, ApplicationManager.AreaObjectTag],
            _app.PlanObjects.Select(o => o.Tag));
        Assert.Equal(MaterialsCsv.WallHeader + "\n" + MaterialsCsv.RoomHeader + "\n", File.ReadAllText(CsvPath));
    }

    [Theory]
    [InlineData("ShareCsv")]
    [InlineData("ShareAndWrite")]
    public void Sharing_twice_writes_the_same_file_and_shares_it_each_time(string command)
    {
        RoomAndTwoWalls();

        _app.Play($"call CsvWrtter.{command}");
        string first = File.ReadAllText(CsvPath);
        _app.Play($"call CsvWrtter.{command}");

        Assert.Equal(first, File.ReadAllText(CsvPath));
        // Two headers, two walls and one room: the second export replaces the file instead of
        // adding to it.
        Assert.Equal(5, File.ReadAllLines(CsvPath).Length);
        string request = $"file {CsvPath} | Materials | Brick, cement and sand estimates of the plan";
        Assert.Equal([request, request], Shared);
    }

    [Fact]
    public void The_materials_button_of_the_top_bar_shares_the_file()
    {
        _app.InEditor();
        var button = _app.Hub.topbuttons.FindDescendant("MaterialsButton")!;
        // The down and up commands take plan coordinates, so the button's centre on the screen is
        // converted first. The press then goes through the button itself rather than calling the
        // exporter by name.
        string at = AppFixture.At(_app.Engine.View.ScreenToPlan(button.GetComponent<UiRect>()!.ScreenRect.Center));

        _app.Play($"down {at}", $"up {at}");

        Assert.Single(Shared);
        Assert.True(File.Exists(CsvPath));
    }

    [Fact]
    public void A_cache_folder_that_cannot_take_the_file_is_reported_and_nothing_is_shared()
    {
        RoomAndTwoWalls();
        string cache = _app.Services.Folders.TemporaryCachePath;
        Directory.Delete(cache, recursive: true);
        // A plain file now stands where the folder was, so writing anything beneath that path must
        // fail.
        File.WriteAllText(cache, "not a folder");

        _app.Play("call CsvWrtter.ShareCsv", "call CsvWrtter.ShareAndWrite");

        Assert.Empty(Shared);
        Assert.DoesNotContain("info: " + CsvWrtter.WrittenLog, _app.Services.Log.Lines);
        // One error for each of the two commands, so both ways of sharing report the failure.
        Assert.Equal(2, _app.Services.Log.Lines.Count(l => l.StartsWith($"error: Could not write the materials file {CsvPath}: ")));
        SceneObject window = _app.Hub.messageWindowForFileFailure!;
        Assert.True(window.ActiveInHierarchy);
        Assert.Equal($"Could not write the materials file {CsvPath}.", window.GetComponentInChildren<UiText>()!.Text);
        // Still two rows after two exports: the list is filled afresh each time, and this happens
        // even though the file cannot be written.
        Assert.Equal(2, Exporter.csvDataWall.Count);
    }

    [Fact]
    public void Names_with_commas_quotes_or_formula_starts_stay_one_field()
    {
        RoomAndTwoWalls();
        // The first plan object is the 3 m wall, whose name becomes the first field of the row
        // below the wall header.
        _app.PlanObjects[0].Name = "=HYPERLINK(\"x\",\"y\")";

        _app.Play("call CsvWrtter.WriteCSV");

        Assert.StartsWith("\"'=HYPERLINK(\"\"x\"\",\"\"y\"\")\",3.00 m,787.40,", File.ReadAllLines(CsvPath)[1]);
    }

    /// <summary>
    /// Two rules combine here. Text starting with =, +, - or @, which a spreadsheet could read as a
    /// formula, gets a leading apostrophe; text with a comma, quote or line break is wrapped in
    /// quotes, with inner quotes doubled. So =a,b first becomes '=a,b and is then wrapped, while
    /// empty text stays empty.
    /// </summary>
    [Theory]
    [InlineData("line3", "line3")]
    [InlineData("12.00ms", "12.00ms")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    [InlineData("=1+1", "'=1+1")]
    [InlineData("+1", "'+1")]
    [InlineData("-2", "'-2")]
    [InlineData("@sum", "'@sum")]
    [InlineData("=a,b", "\"'=a,b\"")]
    [InlineData("", "")]
    public void A_free_text_becomes_one_safe_field(string text, string field) => Assert.Equal(field, CsvText.Field(text));
}

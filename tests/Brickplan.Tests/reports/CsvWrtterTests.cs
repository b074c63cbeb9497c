using System.Numerics;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Services;
using Brickplan.Reports;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Reports;

public sealed class CsvWrtterTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    private CsvWrtter Exporter => _app.Engine.Scene.FindComponent<CsvWrtter>()!;

    private string CsvPath => Path.Combine(_app.Services.Folders.TemporaryCachePath, CsvWrtter.FileName);

    private IReadOnlyList<string> Shared => ((RecordingShareSheet)_app.Services.Share).Shared;

    /// <summary>A room first, then two walls: 3 m along the bottom and 2 m up the side.</summary>
    private void RoomAndTwoWalls()
    {
        _app.InEditor();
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

        Assert.Equal(
            MaterialsCsv.WallHeader + "\n"
            + "line0,3.00 m,787.40,3.348214,136.5275,2.730551,20.08929\n"
            + "line2,2.00 m,524.93,2.232143,91.01835,1.820367,13.39286\n"
            + MaterialsCsv.RoomHeader + "\n"
            + "room1,12.00ms,3674.5,3307.087,367.4541,14.69816,15.625,637.1284,12.74257,93.75\n",
            File.ReadAllText(CsvPath));
        Assert.Contains("info: " + CsvWrtter.WrittenLog, _app.Services.Log.Lines);
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Brickplan.Plan.Rooms;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// Making a room from the walls around a point on the big plan (1,000 walls) and on one ten times
/// its size: finding the loop alone, and a double press in select mode that makes the room (with
/// the making and the frame after it apart), each in the middle of the plan, away from its edge;
/// and a point in no loop, for which every wall is looked at.
/// </summary>
public sealed class RoomFromWallsBenchmark : IBenchmark
{
    private const int Presses = 5;

    public string Name => "room from walls on 1,000 and 10,000 walls";

    public string Run() => string.Join("; ", new[] { PlanSize.Big, PlanSize.Huge }.Select(Measured));

    private static string Measured(PlanSize size)
    {
        using var app = new BenchApp();
        BigPlan.Build(app, size);
        var runner = new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null);
        int middle = size.Cells / 2 + size.Columns / 2;
        Vector2 inside = BigPlan.Cell(size, middle) + new Vector2(0.6f, -1.9f);
        int corners = (TracedRoom.At(app.Hub.lineParent, inside).Corners ?? throw new InvalidOperationException("no loop round the cell's middle")).Count;
        double find = Measure.MedianMicroseconds(() => _ = TracedRoom.At(app.Hub.lineParent, inside), warmups: 1, samples: 5);
        // Below the first row of cells, in no loop: the search grows until it has looked at every wall.
        Vector2 outside = BigPlan.Cell(size, 0) - new Vector2(0f, BigPlan.CellHeight);
        double none = Measure.MedianMicroseconds(() => _ = TracedRoom.At(app.Hub.lineParent, outside), warmups: 1, samples: 5);

        string at = string.Create(CultureInfo.InvariantCulture, $"{inside.X} {inside.Y}");
        runner.Run([$"view {at} 6", "call Remove", "frames 2"], app.DataPath);
        var presses = new double[Presses];
        var made = new double[Presses];
        var frames = new double[Presses];
        for (int i = 0; i < Presses; i++)
        {
            made[i] = Measure.Milliseconds(() => app.Hub.TraceRoomAt(inside));
            frames[i] = Measure.Milliseconds(() => runner.Run(["frames 1"], app.DataPath));
            runner.Run(["call Undo.undoButton", "frames 2"], app.DataPath);
            int rooms = Rooms(app);
            runner.Run([$"down {at}", $"up {at}"], app.DataPath);
            long start = Stopwatch.GetTimestamp();
            runner.Run([$"down {at}", $"up {at}"], app.DataPath);
            presses[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (Rooms(app) != rooms + 1)
                throw new InvalidOperationException("the double press made no room");
            runner.Run(["call Undo.undoButton", "frames 2"], app.DataPath);
        }
        Array.Sort(presses);
        Array.Sort(made);
        Array.Sort(frames);
        return string.Create(CultureInfo.InvariantCulture,
            $"{size.Walls:N0} walls: loop of {corners} corners found in a median {find / 1000.0:F1} ms, a point in no loop told in {none / 1000.0:F1} ms, double press with its room {presses[Presses / 2]:F1} ms (the room made {made[Presses / 2]:F1} ms, the frame after it {frames[Presses / 2]:F1} ms)");
    }

    private static int Rooms(BenchApp app) => app.Hub.lineParent.Children.Count(o => o.Tag == Brickplan.App.ApplicationManager.RoomTag);
}

using System.Globalization;
using System.Numerics;
using Brickplan.Desktop.Window;
using Brickplan.Platform.Input;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// Where a saved plan's memory goes in the window, stage by stage: the window open, the plan
/// loaded, at rest, a wall end dragged and a new wall drawn at the editor's view and with the whole
/// plan on screen. Each stage prints to the error output the resident memory, the peak, the
/// collector's heap and what it has committed, the objects not yet collected and the collections so far, and
/// what each gesture frame allocates; at the window's opening and at the end, the mappings that hold
/// most resident memory. Needs a display; run as `--child memory FOLDER PLAN big|huge`.
/// </summary>
public static class MemoryStages
{
    public const string Child = "memory";

    private const int Frames = 150;

    public static string MeasureIn(string folder, string planName, PlanSize size)
    {
        using WindowApp app = BenchWindow.Open(folder);
        Say("window open");
        Mappings("window open");
        var runner = new ScriptRunner(app.Stepper, TextWriter.Null);
        runner.Run(["call LetsDrawMap", "frames 1", $"call SaveAndLoadData.LoadData {planName}", "frames 3"], folder);
        Say("loaded");
        app.Engine.Time.TargetFrameRate = 0;
        Rest(app, "editor view at rest");
        Gesture(runner, PlanGesture.WallEndDrag(app.Engine), folder, "editor view, wall end dragged");
        Gesture(runner, PlanGesture.NewWall(app.Engine), folder, "editor view, new wall drawn");
        (Vector2 center, float halfHeight) = BigPlan.WholeView(size);
        runner.Run([FormattableString.Invariant($"view {center.X} {center.Y} {halfHeight}"), "frames 2"], folder);
        Rest(app, "whole plan at rest");
        Gesture(runner, PlanGesture.WallEndDrag(app.Engine), folder, "whole plan, wall end dragged");
        Gesture(runner, PlanGesture.NewWall(app.Engine), folder, "whole plan, new wall drawn");
        Mappings("end");
        return string.Create(CultureInfo.InvariantCulture, $"peak memory {PeakMemory.Megabytes():F0} MB");
    }

    private static void Rest(WindowApp app, string stage)
    {
        var idle = new InputFrame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < Frames; frame++)
            app.Stepper.Step(idle);
        Say(stage, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Gesture(ScriptRunner runner, PlanGesture gesture, string folder, string stage)
    {
        runner.Run(gesture.Begin, folder);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < Frames; frame++)
            runner.Run([gesture.Frame(frame)], folder);
        Say(stage, GC.GetAllocatedBytesForCurrentThread() - before);
        runner.Run(gesture.End, folder);
    }

    private static void Say(string stage, long allocated = 0)
    {
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        string frames = allocated > 0 ? string.Create(CultureInfo.InvariantCulture, $", {allocated / Frames / 1e6:F2} MB allocated a frame") : "";
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{stage}: resident {Status("VmRSS")}, peak {Status("VmHWM")}, heap {heap.HeapSizeBytes / 1e6:F0} MB, committed {heap.TotalCommittedBytes / 1e6:F0} MB, "
            + $"objects {GC.GetTotalMemory(false) / 1e6:F0} MB, collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}{frames}"));
    }

    private static string Status(string key) =>
        File.ReadLines("/proc/self/status").First(line => line.StartsWith(key, StringComparison.Ordinal)).Split(':')[1].Trim();

    /// <summary>Resident memory summed by what each mapping maps (a file, or [anon] and [heap]), the largest first.</summary>
    private static void Mappings(string stage)
    {
        var sums = new Dictionary<string, long>();
        string name = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && parts[0].Contains('-') && char.IsAsciiHexDigit(parts[0][0]))
                name = parts.Length >= 6 ? Path.GetFileName(parts[5]) : "[anon]";
            else if (parts.Length > 1 && parts[0] == "Rss:")
                sums[name] = sums.GetValueOrDefault(name) + long.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        Console.Error.WriteLine($"{stage}, resident by mapping: "
            + string.Join(", ", sums.OrderByDescending(s => s.Value).Take(12).Select(s => $"{s.Key} {s.Value / 1024} MB")));
    }
}

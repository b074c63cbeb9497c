using System.Globalization;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// A saved plan's load with its first frame alone, headless, in a process of its own: its time,
/// the collector's pauses and collections during it, what it allocates and what it keeps; short
/// enough to repeat or to trace with dotnet-trace.
/// </summary>
public static class LoadProfile
{
    public const string Child = "load";

    public static string MeasureIn(string folder, string planName)
    {
        using var app = new BenchApp(folder);
        var runner = new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null);
        runner.Run(["call LetsDrawMap", "frames 1"], folder);
        TimeSpan pausedBefore = GC.GetTotalPauseDuration();
        long allocatedBefore = GC.GetTotalAllocatedBytes();
        long heapBefore = GC.GetTotalMemory(forceFullCollection: false);
        int[] before = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        double load = Measure.Milliseconds(() => runner.Run([$"call SaveAndLoadData.LoadData {planName}", "frames 1"], folder));
        double paused = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds;
        double allocated = (GC.GetTotalAllocatedBytes() - allocatedBefore) / 1e6;
        string collections = string.Join('/', Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - before[g]));
        double kept = (GC.GetTotalMemory(forceFullCollection: true) - heapBefore) / 1e6;
        return string.Create(CultureInfo.InvariantCulture,
            $"load with first frame {load:F0} ms, collector paused {paused:F0} ms, collections (gen 0/1/2) {collections}, "
            + $"allocated {allocated:F0} MB, kept {kept:F0} MB, peak memory {PeakMemory.Megabytes():F0} MB");
    }
}

using System.Diagnostics;

namespace Brickplan.Bench;

public static class Measure
{
    /// <summary>Names a folder the benchmarks write their screenshots into, to look at after a run.</summary>
    public const string ShotsVariable = "BRICKPLAN_BENCH_SHOTS";

    /// <summary>The milliseconds one call takes.</summary>
    public static double Milliseconds(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median microseconds of one call, after warm-up calls.</summary>
    public static double MedianMicroseconds(Action action, int warmups, int samples)
    {
        for (int i = 0; i < warmups; i++)
            action();
        var times = new double[samples];
        for (int i = 0; i < samples; i++)
        {
            long start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(times);
        return times[samples / 2];
    }
}

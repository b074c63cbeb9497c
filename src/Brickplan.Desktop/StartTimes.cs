using System.Diagnostics;
using System.Globalization;

namespace Brickplan.Desktop;

/// <summary>
/// When the start reached each of its stages, written to the file the environment variable names
/// once the first frame is shown: how a start is broken down to see where its time goes. The
/// times are the system's monotonic clock in Stopwatch ticks, so the process that started this one
/// reads them against its own. Stages on the worker thread and the main thread interleave.
/// Without the variable nothing is noted.
/// </summary>
public static class StartTimes
{
    public const string Variable = "BRICKPLAN_START_TIMES";

    private static readonly string? Target = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? path : null;
    private static readonly List<(string Stage, long Ticks)> Marks = [];
    private static bool _written;

    /// <summary>Notes that the start has reached the stage.</summary>
    public static void Mark(string stage)
    {
        if (Target is null)
            return;
        long now = Stopwatch.GetTimestamp();
        lock (Marks)
        {
            if (!_written)
                Marks.Add((stage, now));
        }
    }

    /// <summary>Writes the stages reached, each with its time, once.</summary>
    public static void Write()
    {
        if (Target is null)
            return;
        lock (Marks)
        {
            if (_written)
                return;
            _written = true;
            File.WriteAllLines(Target, Marks.Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Ticks} {m.Stage}")));
        }
    }
}

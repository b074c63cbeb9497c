using System.Diagnostics;
using System.Globalization;

namespace Brickplan.Bench;

/// <summary>
/// A plan's figures in one run: the window against raw Raylib at rest and while the plan changes
/// every frame, with its peak memory (needs a display); the plan loaded headless, with its update
/// step, plan check, Save as, report and peak memory; loads and saves of 300 to 10,000 walls and
/// how they grow; and the app's start.
/// </summary>
public sealed class PlanBenchmark(string label, PlanSize size) : IBenchmark
{
    private const string PlanName = "Big";

    public string Name => $"{label}, {size}";

    public string Run()
    {
        string folder = Directory.CreateTempSubdirectory("brickplan-bench-plan").FullName;
        try
        {
            long start = Stopwatch.GetTimestamp();
            BigPlan.Save(folder, size, PlanName);
            double built = Stopwatch.GetElapsedTime(start).TotalSeconds;
            return string.Join(Environment.NewLine,
                string.Create(CultureInfo.InvariantCulture, $"built through the editor in {built:F0} s"),
                "  window: " + WindowFrameBenchmark.Run(folder, PlanName, size),
                "  headless: " + HeadlessPlanBenchmark.Run(folder, PlanName, size),
                "  " + LoadSeries.Run(),
                "  start: " + StartBenchmark.Run());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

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
    /// <summary>Names a folder that keeps each plan once built, so later runs load it instead of building it again.</summary>
    public const string KeptPlansVariable = "BRICKPLAN_BENCH_PLANS";

    private const string PlanName = "Big";

    public string Name => $"{label}, {size}";

    public string Run()
    {
        string? kept = Environment.GetEnvironmentVariable(KeptPlansVariable) is { Length: > 0 } plans
            ? Path.Combine(plans, ChildRun.Argument(size))
            : null;
        if (kept is not null && Directory.Exists(kept))
            return Figures(kept, $"kept in {kept}");
        string folder = Directory.CreateTempSubdirectory("brickplan-bench-plan").FullName;
        try
        {
            string built = Build(folder);
            if (kept is null)
                return Figures(folder, built);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            Directory.Move(folder, kept);
            return Figures(kept, built);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private string Figures(string folder, string built) => string.Join(Environment.NewLine,
        built,
        "  window: " + WindowFrameBenchmark.Run(folder, PlanName, size),
        "  headless: " + HeadlessPlanBenchmark.Run(folder, PlanName, size),
        "  " + LoadSeries.Run(),
        "  start: " + StartBenchmark.Run());

    private string Build(string folder)
    {
        long start = Stopwatch.GetTimestamp();
        BigPlan.Save(folder, size, PlanName);
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture, $"built through the editor in {seconds:F0} s");
    }
}

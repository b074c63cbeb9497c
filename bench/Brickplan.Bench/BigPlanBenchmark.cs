using System.Globalization;
using Brickplan.Platform.Input;
using Brickplan.Reports;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// The big plan's figures in one run: the window's frame against raw Raylib drawing of the same
/// primitive counts (needs a display), the headless update step, load with its first frame, save,
/// the report after its display, and loads of 300, 1,000 and 3,000 walls with how they grow.
/// </summary>
public sealed class BigPlanBenchmark : IBenchmark
{
    private const int Cells = 200;
    private const string PlanName = "Big";
    private const int Runs = 5;

    /// <summary>Loads of a few hundred walls swing by tens of percent run to run; more runs steady their median.</summary>
    private const int SeriesRuns = 9;
    private static readonly int[] WallSeries = [300, 1000, 3000];

    public string Name => "big plan, 1,000 walls + 200 rooms + 2,000 symbols";

    public string Run()
    {
        var lines = new List<string> { "", "  window: " + new WindowFrameBenchmark().Run() };
        string folder = Directory.CreateTempSubdirectory("brickplan-bench-big").FullName;
        try
        {
            BigPlan.Save(folder, Cells, PlanName);
            lines.Add("  " + Headless(folder));
            lines.Add("  " + Series(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>
    /// The big plan loaded headless: its load, update step, save as and report, each save and report
    /// beside the same on the plan of 1,000 walls the figures asked of them are given for.
    /// </summary>
    private static string Headless(string folder)
    {
        using var app = new BenchApp(folder);
        var stepper = new HeadlessStepper(app.Engine);
        var runner = new ScriptRunner(stepper, TextWriter.Null);
        runner.Run(["call LetsDrawMap", "frames 1"], folder);
        double load = Measure.Milliseconds(() => runner.Run([$"call SaveAndLoadData.LoadData {PlanName}", "frames 1"], folder));
        runner.Run(["frames 2"], folder);
        var idle = new InputFrame();
        double update = Measure.MedianMicroseconds(() => app.Engine.RunFrame(idle), warmups: 10, samples: 60) / 1000;
        double[] saves = SaveBenchmark.SaveAsTimes(app, "Copy");
        double[] reports = ReportBenchmark.Times(stepper, app.Engine.Scene.FindComponent<PdfCustom>()!);
        double wallsSave = Median(WallsSaveAsTimes());
        double wallsReport = Median(ReportBenchmark.WallPlanTimes().Times);
        return string.Create(CultureInfo.InvariantCulture,
            $"headless: load with first frame {load:F0} ms, update step {update:F2} ms, "
            + $"save as 1,000 objects {wallsSave:F1} ms (big plan, 3,200 objects: {Median(saves):F1} ms), "
            + $"report after its display 1,000 walls {wallsReport:F0} ms (big plan: {Median(reports):F0} ms, its first run {reports[0]:F0} ms); "
            + $"medians of {saves.Length} saves and {reports.Length} reports, the process's first report among them");
    }

    /// <summary>Save as of 1,000 walls alone, built in an app of their own.</summary>
    private static double[] WallsSaveAsTimes()
    {
        using var app = new BenchApp();
        BigPlan.Build(app, Cells, roomsAndSymbols: false);
        return SaveBenchmark.SaveAsTimes(app, "Walls");
    }

    /// <summary>Loads of walls alone, each with its first frame, and the factor each grows by against the plan's growth.</summary>
    private static string Series(string folder)
    {
        var times = new double[WallSeries.Length];
        for (int i = 0; i < WallSeries.Length; i++)
        {
            string name = $"Walls{WallSeries[i]}";
            using (var builder = new BenchApp(folder))
            {
                BigPlan.Build(builder, WallSeries[i] / 5, roomsAndSymbols: false);
                new ScriptRunner(new HeadlessStepper(builder.Engine), TextWriter.Null).Run(
                    ["call SaveAndLoadData.ShowSaveInputBar", $"type SaveAndLoadData.saveFileNameInput {name}", "call SaveAndLoadData.SaveData", "frames 1"],
                    folder);
                builder.Engine.Services.Preferences.Flush();
            }
            // The first loads run while the loading code is still being compiled; they are left out.
            var loads = new double[SeriesRuns];
            for (int run = -2; run < loads.Length; run++)
            {
                using var app = new BenchApp(folder);
                var runner = new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null);
                runner.Run(["call LetsDrawMap", "frames 1"], folder);
                // Each load starts on a clean heap, not paying for collecting the apps before it.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                double load = Measure.Milliseconds(() => runner.Run([$"call SaveAndLoadData.LoadData {name}", "frames 1"], folder));
                if (run >= 0)
                    loads[run] = load;
            }
            times[i] = Median(loads);
        }
        var parts = WallSeries.Select((walls, i) => $"{walls} walls {times[i]:F0} ms ({times[i] * 1000 / walls:F0} µs a wall)").ToList();
        for (int i = 1; i < WallSeries.Length; i++)
        {
            double plan = WallSeries[i] / (double)WallSeries[i - 1];
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"x{times[i] / times[i - 1]:F2} for x{plan:F2} walls"));
        }
        return "load series: " + string.Join(", ", parts);
    }

    private static double Median(double[] values)
    {
        double[] sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}

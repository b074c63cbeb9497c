using System.Globalization;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// Loads of walls alone, from 300 to 10,000, each with its first frame, and Save as of each: the
/// time per wall and the factor each grows by against the plan's growth.
/// </summary>
public static class LoadSeries
{
    /// <summary>Loads of a few hundred walls swing by tens of percent run to run; more runs steady their median.</summary>
    private const int Runs = 7;

    private static readonly int[] Walls = [300, 1000, 3000, 10000];

    public static string Run()
    {
        var loads = new double[Walls.Length];
        var saves = new double[Walls.Length];
        for (int i = 0; i < Walls.Length; i++)
        {
            // Each size in a store of its own holding it once, as a user's store holds a plan.
            string folder = Directory.CreateTempSubdirectory("brickplan-bench-series").FullName;
            try
            {
                string name = $"Walls{Walls[i]}";
                using (var builder = new BenchApp(folder))
                {
                    BigPlan.Build(builder, PlanSize.WallsOnly(Walls[i]));
                    saves[i] = SaveBenchmark.SaveAsTimes(builder, name)[SaveBenchmark.Runs / 2];
                    SaveBenchmark.DeleteCopies(builder, name);
                    builder.Engine.Services.Preferences.Flush();
                }
                loads[i] = Load(folder, name + "0");
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        return "load series: " + Series(loads) + "; save as series: " + Series(saves);
    }

    private static double Load(string folder, string name)
    {
        // The first loads run while the loading code is still being compiled; they are left out.
        var times = new double[Runs];
        for (int run = -2; run < times.Length; run++)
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
                times[run] = load;
        }
        return times.Order().ElementAt(Runs / 2);
    }

    private static string Series(double[] times)
    {
        var parts = Walls.Select((walls, i) => string.Create(CultureInfo.InvariantCulture, $"{walls} walls {times[i]:F0} ms ({times[i] * 1000 / walls:F0} µs a wall)")).ToList();
        for (int i = 1; i < Walls.Length; i++)
        {
            double plan = Walls[i] / (double)Walls[i - 1];
            double growth = times[i] / times[i - 1];
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"x{growth:F2} for x{plan:F2} walls ({growth / plan:F2} of linear)"));
        }
        return string.Join(", ", parts);
    }
}

using System.Globalization;
using Brickplan.History;

namespace Brickplan.Bench;

/// <summary>
/// Saving, keys written and committed in one transaction, on 1,000 walls and on the big plan of
/// 1,000 walls, 200 ten-corner rooms and 2,000 symbols: Save as under a new name (every key a new
/// row, the names index rewritten), and Save of the loaded project again with nothing changed.
/// </summary>
public sealed class SaveBenchmark : IBenchmark
{
    public const int Runs = 9;

    public string Name => "save";

    public string Run() => Save(PlanSize.WallsOnly(1000), "1,000 walls") + "; " + Save(PlanSize.Big, "3,200 objects");

    private static string Save(PlanSize size, string what)
    {
        using var app = new BenchApp();
        BigPlan.Build(app, size);
        double[] saveAs = SaveAsTimes(app, "Big");
        int keys = app.Engine.Services.Preferences.Entries().Count(e => e.Key.StartsWith("Big0", StringComparison.Ordinal));
        SaveAndLoadData data = Data(app);
        data.LoadData("Big0");
        data.SaveCurrentProject();
        double[] again = Times(_ => data.SaveCurrentProject());
        return $"{what} ({keys} keys): save as {Median(saveAs)}, save again unchanged {Median(again)}";
    }

    /// <summary>The sorted times of Save as of the app's plan under new names, the prefix and the run's number.</summary>
    public static double[] SaveAsTimes(BenchApp app, string prefix)
    {
        SaveAndLoadData data = Data(app);
        return Times(run =>
        {
            data.saveFileNameInput.SetTextAsTyped(prefix + run);
            data.SaveData();
        });
    }

    /// <summary>Deletes the copies Save as made but the first, so the store holds the plan once for the loads after.</summary>
    public static void DeleteCopies(BenchApp app, string prefix)
    {
        SaveAndLoadData data = Data(app);
        for (int run = 1; run < Runs; run++)
            data.DeleteName(prefix + run);
    }

    private static SaveAndLoadData Data(BenchApp app) => app.Hub.lineParent.GetComponent<SaveAndLoadData>()!;

    private static double[] Times(Action<int> save)
    {
        var times = new double[Runs];
        for (int run = 0; run < Runs; run++)
            times[run] = Measure.Milliseconds(() => save(run));
        Array.Sort(times);
        return times;
    }

    private static string Median(double[] times) =>
        $"median {times[Runs / 2].ToString("F1", CultureInfo.InvariantCulture)} ms ("
        + string.Join(", ", times.Select(t => t.ToString("F1", CultureInfo.InvariantCulture))) + ")";
}

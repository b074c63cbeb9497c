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
    private const int Runs = 9;

    public string Name => "save";

    public string Run() => Save(200, false, "1,000 walls") + "; " + Save(200, true, "3,200 objects");

    private static string Save(int cells, bool roomsAndSymbols, string what)
    {
        using var app = new BenchApp();
        BigPlan.Build(app, cells, roomsAndSymbols);
        SaveAndLoadData data = app.Hub.lineParent.GetComponent<SaveAndLoadData>()!;
        double[] saveAs = Times(run =>
        {
            data.saveFileNameInput.SetTextAsTyped("Big" + run);
            data.SaveData();
        });
        int keys = app.Engine.Services.Preferences.Entries().Count(e => e.Key.StartsWith("Big0", StringComparison.Ordinal));
        data.LoadData("Big0");
        data.SaveCurrentProject();
        double[] again = Times(_ => data.SaveCurrentProject());
        return $"{what} ({keys} keys): save as {Median(saveAs)}, save again unchanged {Median(again)}";
    }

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

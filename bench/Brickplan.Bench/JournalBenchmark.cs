using System.Globalization;
using System.Numerics;
using Brickplan.History;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// What the edit journal costs on the big plan (1,000 walls, 200 ten-corner rooms, 2,000 symbols):
/// the frame of the first edit after a save, where the journal begins with the whole plan, and the
/// frames of drawing a new wall in one long drag, with the journal and with it switched off.
/// </summary>
public sealed class JournalBenchmark : IBenchmark
{
    private const int DragFrames = 120;

    public string Name => "edit journal on the big plan";

    public string Run()
    {
        using var app = new BenchApp();
        BigPlan.Build(app, PlanSize.Big);
        var runner = new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null);
        string journal = Path.Combine(app.DataPath, JournalFile.FileName);
        Save(runner, app, "Big");
        (double first, double withJournal) = Drag(runner, app, journal: true);
        long bytes = File.Exists(journal) ? new FileInfo(journal).Length : 0;
        Save(runner, app, "Big2");
        (_, double without) = Drag(runner, app, journal: false);
        return FormattableString.Invariant(
            $"slowest frame of the first edit after a save (where the journal begins with the whole plan) {first:F1} ms; drag frame median {withJournal:F2} ms with the journal, {without:F2} ms without; journal after the drag {bytes / 1024} KiB");
    }

    private static void Save(ScriptRunner runner, BenchApp app, string name) =>
        runner.Run(["call SaveAndLoadData.ShowSaveInputBar", $"type SaveAndLoadData.saveFileNameInput {name}", "call SaveAndLoadData.SaveData",
            "call SaveAndLoadData.CloseloadSceance", "frames 2"], app.DataPath);

    /// <summary>Draws a wall beside the plan in a long drag; the slowest frame, and the median frame.</summary>
    private static (double First, double Median) Drag(ScriptRunner runner, BenchApp app, bool journal)
    {
        EditJournal.instance!.Enabled = journal;
        runner.Run(["call Draw", "frames 1"], app.DataPath);
        var end = new Vector2(-8f, -6f);
        var times = new List<double> { Frame(runner, app, "down " + Point(end)) };
        for (int i = 0; i < DragFrames; i++)
            times.Add(Frame(runner, app, "move " + Point(end + new Vector2(i * 0.02f, 0))));
        times.Add(Frame(runner, app, "up " + Point(end + new Vector2(DragFrames * 0.02f, 0))));
        times.Add(Frame(runner, app, "frames 1"));
        double[] sorted = times.Order().ToArray();
        return (sorted[^1], sorted[sorted.Length / 2]);
    }

    private static double Frame(ScriptRunner runner, BenchApp app, string line) =>
        Measure.Milliseconds(() => runner.Run([line], app.DataPath));

    private static string Point(Vector2 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X} {point.Y}");
}

using System.Globalization;
using Brickplan.App;
using Brickplan.Platform.Input;
using Brickplan.Reports;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// A saved plan loaded headless in a process of its own: the load with its first frame, the
/// update step at rest and while a wall end is dragged or a new wall drawn, the plan check, Save
/// as and the report after its display (the process's first report alone and the median), and
/// the process's peak memory.
/// </summary>
public static class HeadlessPlanBenchmark
{
    public const string Child = "headless";

    /// <summary>The update steps (no painting) a gesture is measured over.</summary>
    public const int GestureFrames = 120;

    public static string Run(string folder, string planName, PlanSize size) => ChildRun.OnCopy(Child, folder, planName, ChildRun.Argument(size));

    public static string MeasureIn(string folder, string planName, PlanSize size)
    {
        using var app = new BenchApp(folder);
        var stepper = new HeadlessStepper(app.Engine);
        var runner = new ScriptRunner(stepper, TextWriter.Null);
        runner.Run(["call LetsDrawMap", "frames 1"], folder);
        double load = Measure.Milliseconds(() => runner.Run([$"call SaveAndLoadData.LoadData {planName}", "frames 1"], folder));
        double loadedMemory = PeakMemory.Megabytes();
        runner.Run(["frames 2"], folder);
        var idle = new InputFrame();
        double update = Measure.MedianMicroseconds(() => app.Engine.RunFrame(idle), warmups: 10, samples: 60) / 1000;
        double drag = PlanGesture.WallEndDrag(app.Engine).MedianFrame(runner, folder, GestureFrames);
        double draw = PlanGesture.NewWall(app.Engine).MedianFrame(runner, folder, GestureFrames);
        ApplicationManager hub = app.Hub;
        int findings = hub.PlanProblems.Count;
        double check = Measure.MedianMicroseconds(() => _ = hub.PlanProblems.Count, warmups: 1, samples: 5) / 1000;
        double[] saves = SaveBenchmark.SaveAsTimes(app, "Copy");
        SaveBenchmark.DeleteCopies(app, "Copy");
        double[] reports = ReportBenchmark.Times(stepper, app.Engine.Scene.FindComponent<PdfCustom>()!);
        return string.Create(CultureInfo.InvariantCulture,
            $"load with first frame {load:F0} ms, update step at rest {update:F2} ms, while a wall end is dragged {drag:F2} ms, "
            + $"while a new wall is drawn {draw:F2} ms, plan check {check:F1} ms ({findings} findings), save as {saves[saves.Length / 2]:F1} ms, "
            + $"report after its display {reports.Order().ElementAt(reports.Length / 2):F0} ms (the process's first {reports[0]:F0} ms); "
            + $"peak memory {loadedMemory:F0} MB once loaded, {PeakMemory.Megabytes():F0} MB after the reports");
    }
}

using System.Globalization;
using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Window;
using Brickplan.Platform.Input;
using Brickplan.Platform.Rendering;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// The window's frame on a saved plan (1280x720, 4x multisampling asked for) against raw Raylib
/// drawing of the same primitive counts in the same window: at the editor's view and zoomed out
/// to the whole plan, at rest, while a wall end is dragged and while a new wall is drawn, the
/// pointer moving every frame. Runs in a process of its own, whose peak memory it tells too.
/// Needs a display: run the bench under xvfb-run.
/// </summary>
public static class WindowFrameBenchmark
{
    public const string Child = "window";

    private const int Warmups = 90;
    private const int Samples = 60;

    /// <summary>The window's line of a plan run, measured in a child process.</summary>
    public static string Run(string folder, string planName, PlanSize size) =>
        Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }
            ? "skipped: no display (run the bench under xvfb-run -s \"-screen 0 1280x720x24\")"
            : ChildRun.OnCopy(Child, folder, planName, ChildRun.Argument(size));

    public static string MeasureIn(string folder, string planName, PlanSize size)
    {
        using WindowApp app = BenchWindow.Open(folder);
        var runner = new ScriptRunner(app.Stepper, TextWriter.Null);
        runner.Run(["call LetsDrawMap", $"call SaveAndLoadData.LoadData {planName}", "frames 3"], folder);
        // Unthrottled, so the frame time is the drawing's and not the frame rate cap's.
        app.Engine.Time.TargetFrameRate = 0;
        using var probe = new RaylibProbe(size, PictureLibrary.Default());

        string editor = View(app, runner, probe, folder, "editor-view");
        (Vector2 center, float halfHeight) = BigPlan.WholeView(size);
        runner.Run([FormattableString.Invariant($"view {center.X} {center.Y} {halfHeight}"), "frames 2"], folder);
        string whole = View(app, runner, probe, folder, "whole-plan");
        return string.Create(CultureInfo.InvariantCulture,
            $"editor view: {editor}; whole plan on screen: {whole}; peak memory {PeakMemory.Megabytes():F0} MB");
    }

    /// <summary>At rest, a wall end dragged and a new wall drawn at the view as it is, and the raw probe at the same view.</summary>
    private static string View(WindowApp app, ScriptRunner runner, RaylibProbe probe, string folder, string shotName)
    {
        var idle = new InputFrame();
        double rest = Median(() => app.Stepper.Step(idle));
        Shot(runner, folder, $"{shotName}-rest");
        double drag = Gesture(app, runner, PlanGesture.WallEndDrag(app.Engine), folder, $"{shotName}-wall-end");
        double draw = Gesture(app, runner, PlanGesture.NewWall(app.Engine), folder, $"{shotName}-new-wall");
        PlanViewport view = PlanViewport.Of(app.Engine.View);
        double raw = Median(() => probe.Frame(view));
        return string.Create(CultureInfo.InvariantCulture,
            $"at rest {Rate(rest)}, wall end dragged {Rate(drag)}, new wall drawn {Rate(draw)}, raw probe {Rate(raw)}; "
            + $"drag {rest / drag:F2} of rest and {raw / drag:F2} of raw, draw {rest / draw:F2} of rest and {raw / draw:F2} of raw");
    }

    /// <summary>The median frame while the gesture goes on, one pointer line a frame.</summary>
    private static double Gesture(WindowApp app, ScriptRunner runner, PlanGesture gesture, string folder, string shotName)
    {
        runner.Run(gesture.Begin, folder);
        int frame = 0;
        double median = Median(() => runner.Run([gesture.Frame(frame++)], folder));
        Shot(runner, folder, shotName);
        runner.Run(gesture.End, folder);
        return median;
    }

    /// <summary>A frame as the script's pointer stands, captured where the shots are asked for.</summary>
    private static void Shot(ScriptRunner runner, string folder, string name)
    {
        if (Environment.GetEnvironmentVariable(Measure.ShotsVariable) is { Length: > 0 } shots)
            runner.Run(["screenshot " + Path.Combine(shots, $"window-{name}.png")], folder);
    }

    private static string Rate(double milliseconds) => string.Create(CultureInfo.InvariantCulture, $"{milliseconds:F1} ms ({1000 / milliseconds:F0} fps)");

    private static double Median(Action frame) => Measure.MedianMicroseconds(frame, Warmups, Samples) / 1000;
}

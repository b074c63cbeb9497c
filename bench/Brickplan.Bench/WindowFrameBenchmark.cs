using System.Numerics;
using Brickplan.Desktop;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Window;
using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Input;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// The window's frame on the big plan against raw Raylib drawing of the same primitive counts in the
/// same window (1280x720, 4x multisampling asked for), at the editor's view and zoomed out to the
/// whole plan with the plan at rest, and at the editor's view while a wall end moves every frame.
/// Needs a display: run it under xvfb-run.
/// </summary>
public sealed class WindowFrameBenchmark : IBenchmark
{
    private const int Cells = 200;
    private const string PlanName = "Big";
    private const int Warmups = 90;
    private const int Samples = 60;

    public string Name => "window frame vs raw Raylib, 1,000 walls + 200 rooms + 2,000 symbols";

    public string Run()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 })
            return "skipped: no display (run the bench under xvfb-run -s \"-screen 0 1280x720x24\")";
        string folder = Directory.CreateTempSubdirectory("brickplan-bench-window").FullName;
        try
        {
            BigPlan.Save(folder, Cells, PlanName);
            return MeasureIn(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string MeasureIn(string folder)
    {
        var options = new AppOptions { DataDirectory = folder, ScriptPath = "bench" };
        using WindowApp app = WindowApp.Open(options, HeadlessRun.Folders(options), fixedFrameTime: true)
            ?? throw new InvalidOperationException("the window could not be opened");
        var runner = new ScriptRunner(app.Stepper, TextWriter.Null);
        runner.Run(["call LetsDrawMap", $"call SaveAndLoadData.LoadData {PlanName}", "frames 3"], folder);
        // Unthrottled, so the frame time is the drawing's and not the frame rate cap's.
        app.Engine.Time.TargetFrameRate = 0;
        using var probe = new RaylibProbe(Cells, PictureLibrary.Default());

        string editor = Compare(app, probe, "editor-view");
        string moving = Compare(app, probe, "editor-view-moving", MovingWall(app));
        (Vector2 center, float halfHeight) = BigPlan.WholeView(Cells);
        runner.Run([FormattableString.Invariant($"view {center.X} {center.Y} {halfHeight}"), "frames 2"], folder);
        string whole = Compare(app, probe, "whole-plan");
        return $"editor view: {editor}; whole plan on screen: {whole}; editor view while a wall end moves every frame: {moving}";
    }

    /// <summary>Before each frame, nudges a wall's end to and fro, as a drag does: the plan changes every frame.</summary>
    private static Action MovingWall(WindowApp app)
    {
        SceneObject end = new WallParts(app.Engine.Scene.FindWithTag(ApplicationManager.WallTag)!).EndHandle;
        Vector3 from = end.Transform.Position;
        int frame = 0;
        return () => end.Transform.Position = from + new Vector3(++frame % 2 * 0.05f, 0f, 0f);
    }

    private static string Compare(WindowApp app, RaylibProbe probe, string shotName, Action? beforeFrame = null)
    {
        var idle = new InputFrame();
        PlanViewport view = PlanViewport.Of(app.Engine.View);
        double window = MedianMilliseconds(() =>
        {
            beforeFrame?.Invoke();
            app.Stepper.Step(idle);
        });
        double raw = MedianMilliseconds(() => probe.Frame(view));
        if (Environment.GetEnvironmentVariable(Measure.ShotsVariable) is { Length: > 0 } shots)
            app.Stepper.StepAndCapture(idle, Path.Combine(shots, $"window-{shotName}.png"));
        return $"window {window:F1} ms ({1000 / window:F1} fps), raw {raw:F1} ms ({1000 / raw:F1} fps), ratio {raw / window:F2}";
    }

    private static double MedianMilliseconds(Action frame) => Measure.MedianMicroseconds(frame, Warmups, Samples) / 1000;
}

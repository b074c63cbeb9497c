using System.Globalization;
using System.Numerics;
using Brickplan.Desktop.Window;
using Brickplan.Platform;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// One gesture on a saved plan for as many frames as asked, to be traced (dotnet-trace) or timed
/// alone: the plan at rest, a wall end dragged or a new wall drawn, in lines or thick walls, at the
/// editor's view or with the whole plan in view, headless (the update step alone) or in the window
/// (the whole frame, unthrottled; needs a display). Prints the median frame.
/// </summary>
public static class GestureProfile
{
    public const string Child = "gesture";

    /// <summary>The arguments: FOLDER PLAN big|huge rest|drag|draw lines|thick editor|whole FRAMES headless|window.</summary>
    public static string MeasureIn(string[] args)
    {
        var run = new Run(args[0], args[1], args[2] == "huge" ? PlanSize.Huge : PlanSize.Big, args[3], args[4] == "thick", args[5] == "whole",
            int.Parse(args[6], CultureInfo.InvariantCulture));
        if (args.Length > 7 && args[7] == "window")
        {
            using WindowApp app = BenchWindow.Open(run.Folder);
            app.Engine.Time.TargetFrameRate = 0;
            return run.On(app.Engine, new ScriptRunner(app.Stepper, TextWriter.Null)) + " in the window";
        }
        using var headless = new BenchApp(run.Folder);
        return run.On(headless.Engine, new ScriptRunner(new HeadlessStepper(headless.Engine), TextWriter.Null)) + " headless";
    }

    private sealed record Run(string Folder, string PlanName, PlanSize Size, string Gesture, bool Thick, bool Whole, int Frames)
    {
        public string On(Engine engine, ScriptRunner runner)
        {
            runner.Run(["call LetsDrawMap", "frames 1", $"call SaveAndLoadData.LoadData {PlanName}", $"call SetWallStyle {(Thick ? 1 : 0)}", "frames 2"], Folder);
            if (Whole)
            {
                (Vector2 center, float halfHeight) = BigPlan.WholeView(Size);
                runner.Run([FormattableString.Invariant($"view {center.X} {center.Y} {halfHeight}"), "frames 2"], Folder);
            }
            PlanGesture gesture = Gesture switch
            {
                "drag" => PlanGesture.WallEndDrag(engine),
                "draw" => PlanGesture.NewWall(engine),
                _ => new PlanGesture([], _ => "frames 1", []),
            };
            double median = gesture.MedianFrame(runner, Folder, Frames);
            return string.Create(CultureInfo.InvariantCulture,
                $"{Gesture} in {(Thick ? "thick walls" : "lines")} at the {(Whole ? "whole plan" : "editor's view")}: frame {median:F2} ms (median of {Frames})");
        }
    }
}

using System.Globalization;
using Brickplan.Platform.Input;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// The builder's drawing on the big plan, headless: the update step at rest, while a wall end is
/// dragged and while a new wall is drawn, in lines and in thick walls with the overall
/// dimensions, at the editor's view and with the whole plan on screen. What thick walls add over
/// lines is what laying the drawing out again costs in a frame that changes the plan.
/// </summary>
public sealed class ThickWallsBenchmark : IBenchmark
{
    public string Name => "thick walls on the big plan";

    public string Run()
    {
        using var app = new BenchApp();
        BigPlan.Build(app, PlanSize.Big);
        var runner = new ScriptRunner(new HeadlessStepper(app.Engine), TextWriter.Null);
        (System.Numerics.Vector2 centre, float halfHeight) = BigPlan.WholeView(PlanSize.Big);
        string whole = FormattableString.Invariant($"view {centre.X} {centre.Y} {halfHeight}");
        var parts = new List<string>();
        foreach ((string view, string[] lines) in new[] { ("editor view", new[] { "view 0 0 5" }), ("whole plan on screen", new[] { whole }) })
        {
            foreach ((string style, string[] setting) in new[] { ("lines", new[] { "call SetWallStyle 0", "call SetOverallDimensions 0" }),
                         ("thick walls", new[] { "call SetWallStyle 1", "call SetOverallDimensions 1" }) })
            {
                runner.Run([.. setting, .. lines, "frames 3"], app.DataPath);
                parts.Add($"{view}, {style}: " + Figures(app, runner));
            }
        }
        return string.Join("; ", parts);
    }

    private static string Figures(BenchApp app, ScriptRunner runner)
    {
        var idle = new InputFrame();
        double rest = Measure.MedianMicroseconds(() => app.Engine.RunFrame(idle), warmups: 10, samples: 60) / 1000;
        double drag = PlanGesture.WallEndDrag(app.Engine).MedianFrame(runner, app.DataPath, HeadlessPlanBenchmark.GestureFrames);
        double draw = PlanGesture.NewWall(app.Engine).MedianFrame(runner, app.DataPath, HeadlessPlanBenchmark.GestureFrames);
        return string.Create(CultureInfo.InvariantCulture, $"at rest {rest:F2} ms, wall end dragged {drag:F2} ms, new wall drawn {draw:F2} ms");
    }
}

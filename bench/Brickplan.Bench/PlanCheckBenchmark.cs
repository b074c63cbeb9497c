using System.Globalization;
using Brickplan.App;
using Brickplan.Scripting;

namespace Brickplan.Bench;

/// <summary>
/// The plan checker over the big plan of 1,000 walls, 200 rooms and 2,000 symbols, and over a
/// dense plan where nearly every wall end is near many others: 1,000 walls 5 mm long in a row,
/// one starting every centimetre, drawn with the ends' joining off.
/// </summary>
public sealed class PlanCheckBenchmark : IBenchmark
{
    private const int DenseWalls = 1000;

    public string Name => "plan check of the big plan and of a dense plan";

    public string Run()
    {
        string big;
        using (var app = new BenchApp())
        {
            BigPlan.Build(app, PlanSize.Big);
            big = Check(app.Hub);
        }
        using var dense = new BenchApp();
        new ScriptRunner(new HeadlessStepper(dense.Engine), TextWriter.Null).Run(DensePlan(), dense.DataPath);
        return $"big plan {big}; dense plan of {DenseWalls} walls {Check(dense.Hub)}";
    }

    public static string Check(ApplicationManager hub)
    {
        int found = hub.PlanProblems.Count;
        double median = Measure.MedianMicroseconds(() => _ = hub.PlanProblems.Count, warmups: 3, samples: 21);
        return string.Create(CultureInfo.InvariantCulture, $"median {median / 1000.0:F1} ms per check, {found} findings");
    }

    private static IEnumerable<string> DensePlan()
    {
        yield return "call LetsDrawMap";
        yield return "call SetJoinWallEnds 0";
        yield return "call DrawMode 1";
        yield return "view 5 0 0.5";
        for (int i = 0; i < DenseWalls; i++)
        {
            string from = (i * 0.01f).ToString(CultureInfo.InvariantCulture), to = (i * 0.01f + 0.005f).ToString(CultureInfo.InvariantCulture);
            yield return "call Draw";
            yield return "frames 1";
            yield return $"down {from} 0";
            yield return $"move {to} 0";
            yield return $"up {to} 0";
        }
        yield return "frames 2";
    }
}

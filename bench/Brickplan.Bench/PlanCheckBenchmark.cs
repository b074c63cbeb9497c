using Brickplan.App;

namespace Brickplan.Bench;

/// <summary>One run of the plan checker over the big plan of 1,000 walls, 200 rooms and 2,000 symbols.</summary>
public sealed class PlanCheckBenchmark : IBenchmark
{
    private const int Cells = 200;

    public string Name => "plan check of 1,000 walls, 200 rooms and 2,000 symbols";

    public string Run()
    {
        using var app = new BenchApp();
        BigPlan.Build(app, Cells);
        ApplicationManager hub = app.Hub;
        int found = hub.PlanProblems.Count;
        double median = Measure.MedianMicroseconds(() => _ = hub.PlanProblems.Count, warmups: 3, samples: 21);
        return $"median {median / 1000.0:F1} ms per check, {found} findings";
    }
}

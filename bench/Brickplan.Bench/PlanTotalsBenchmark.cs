using Brickplan.App;
using Brickplan.Plan.Masonry;

namespace Brickplan.Bench;

/// <summary>
/// The plan's totals on the big plan, as the totals card works them out in every frame a drag
/// changes the plan, and the part of it that finds the room sides lying on walls.
/// </summary>
public sealed class PlanTotalsBenchmark : IBenchmark
{
    public string Name => "plan totals of 1,000 walls, 200 rooms and 2,000 symbols";

    public string Run()
    {
        using var app = new BenchApp();
        BigPlan.Build(app, PlanSize.Big);
        ApplicationManager hub = app.Hub;
        Func<Brickplan.Platform.Scene.SceneObject, bool> leaving = app.Engine.IsBeingDestroyed;
        double totals = Measure.MedianMicroseconds(() => _ = PlanTotals.Of(hub.lineParent, leaving), warmups: 5, samples: 51);
        double shared = Measure.MedianMicroseconds(() => _ = MasonryOverlaps.Of(hub.lineParent, leaving), warmups: 5, samples: 51);
        int runs = MasonryOverlaps.Of(hub.lineParent, leaving).Runs.Count;
        return $"median {totals / 1000.0:F2} ms per totals, of which {shared / 1000.0:F2} ms for the shared masonry ({runs} runs)";
    }
}

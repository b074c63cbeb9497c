/*
 * Gathers the benchmarks in a fixed order as shared instances, to be used through IBenchmark's
 * Name and Run.
 */
namespace Brickplan.Bench;

public static class BenchmarkList
{
    /// <summary>
    /// Written by hand, so a new IBenchmark joins only when added here; PlanBenchmark appears
    /// twice, its arguments setting the big plan apart from the huge one.
    /// </summary>
    public static readonly IReadOnlyList<IBenchmark> All =
    [
        new FrameStepBenchmark(),
        new WallDragBenchmark(),
        new RoomFrameBenchmark(),
        new TriangulatorBenchmark(),
        new ReportBenchmark(),
        new RasterFrameBenchmark(),
        new PlanBenchmark("big plan", PlanSize.Big),
        new PlanBenchmark("huge plan", PlanSize.Huge),
        new ThickWallsBenchmark(),
        new InterfaceTextBenchmark(),
        new SaveBenchmark(),
        new PlanCheckBenchmark(),
        new PlanTotalsBenchmark(),
        new KillBenchmark(),
        new JournalBenchmark(),
        new NamesListBenchmark(),
        new StartBenchmark(),
        new RoomFromWallsBenchmark(),
    ];
}

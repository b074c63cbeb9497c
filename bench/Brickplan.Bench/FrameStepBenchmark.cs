/*
 * Times single RunFrame calls on a headless engine after placing 1,000 copies of the wall object,
 * all at the origin, directly under lineParent. Placing them happens before the clock runs.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;

namespace Brickplan.Bench;

/// <summary>One frame of the main scene with 1,000 walls on the plan, updates only (no rendering).</summary>
public sealed class FrameStepBenchmark : IBenchmark
{
    private const int WallCount = 1000;

    public string Name => "frame step, 1000 walls";

    public string Run()
    {
        using var app = new BenchApp();
        Engine engine = app.Engine;
        ApplicationManager hub = app.Hub;
        for (int i = 0; i < WallCount; i++)
        {
            SceneObject wall = engine.Instantiate(hub.lineObject, Vector3.Zero, Quaternion.Identity, hub.lineParent);
            wall.Name = ApplicationManager.NextName(ApplicationManager.LineNamePrefix);
        }
        // One unchanged input frame serves each call; after 30 untimed frames, the median is
        // element 150 of 300 sorted times.
        var idle = new InputFrame();
        double median = Measure.MedianMicroseconds(() => engine.RunFrame(idle), warmups: 30, samples: 300);
        return $"median {median:F1} us per frame";
    }
}

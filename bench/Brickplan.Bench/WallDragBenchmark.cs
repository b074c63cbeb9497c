using System.Numerics;
using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;

namespace Brickplan.Bench;

/// <summary>
/// One frame of drawing a wall and then dragging its end, with 1,000 drawn walls on the plan.
/// </summary>
public sealed class WallDragBenchmark : IBenchmark
{
    private const int WallCount = 1000;

    public string Name => "drawing and dragging with 1,000 walls";

    public string Run()
    {
        using var app = new BenchApp();
        Engine engine = app.Engine;
        ApplicationManager hub = app.Hub;
        hub.LetsDrawMap();
        for (int i = 0; i < WallCount; i++)
        {
            SceneObject wall = engine.Instantiate(hub.lineObject, Vector3.Zero, Quaternion.Identity, hub.lineParent);
            wall.Name = ApplicationManager.NextName(ApplicationManager.LineNamePrefix);
            wall.Tag = ApplicationManager.WallTag;
            wall.GetChild(0).GetComponent<Brickplan.Plan.Walls.line>()!.move = false;
        }
        int step = 0;
        double median = Measure.MedianMicroseconds(() => engine.RunFrame(Gesture(engine, hub, step++)), warmups: 30, samples: 300);
        return $"median {median:F1} us per frame";
    }

    /// <summary>
    /// A cycle of 80 frames: a draw request, a wall drawn in one long drag, then its end handle
    /// pressed and dragged back.
    /// </summary>
    private static InputFrame Gesture(Engine engine, ApplicationManager hub, int step)
    {
        int phase = step % 80;
        if (phase == 0)
            hub.Draw();
        float x = phase < 40 ? -3f + phase * 0.1f : 0.8f - (phase - 41) * 0.05f;
        bool down = phase is >= 1 and <= 38 or >= 41 and <= 78;
        return new InputFrame { PointerPosition = engine.View.PlanToScreen(new Vector2(x, 1f)), ButtonDown = down };
    }
}

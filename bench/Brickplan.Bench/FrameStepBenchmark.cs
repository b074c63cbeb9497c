using System.Numerics;
using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.Bench;

/// <summary>One frame of the main scene with 1,000 walls on the plan, updates only (no rendering).</summary>
public sealed class FrameStepBenchmark : IBenchmark
{
    private const int WallCount = 1000;

    public string Name => "frame step, 1000 walls";

    public string Run()
    {
        string dir = Directory.CreateTempSubdirectory("brickplan-bench").FullName;
        EngineServices services = EngineServices.Headless(AppFolders.ForDataDirectory(dir));
        Engine engine = BrickplanApp.Start(services, headless: true, 1280, 720);
        ApplicationManager hub = engine.Scene.FindComponent<ApplicationManager>()!;
        for (int i = 0; i < WallCount; i++)
        {
            SceneObject wall = engine.Instantiate(hub.lineObject, Vector3.Zero, Quaternion.Identity, hub.lineParent);
            wall.Name = ApplicationManager.NextName(ApplicationManager.LineNamePrefix);
        }
        var idle = new InputFrame();
        double median = Measure.MedianMicroseconds(() => engine.RunFrame(idle), warmups: 30, samples: 300);
        (services.Preferences as IDisposable)?.Dispose();
        Directory.Delete(dir, recursive: true);
        return $"median {median:F1} us per frame";
    }
}

using Brickplan.Platform;
using Brickplan.SceneSetup;

namespace Brickplan.App;

/// <summary>Starts the app as a process does: fresh process-wide state, the scenes known, the main scene built.</summary>
public static class BrickplanApp
{
    public static Engine Start(EngineServices services, bool headless, int screenWidth, int screenHeight)
    {
        ProcessState.Reset();
        var engine = new Engine(services, fixedFrameTime: headless);
        engine.View.SetScreenSize(screenWidth, screenHeight);
        engine.Scenes.Register(MainScene.Name, MainScene.Build);
        engine.Scenes.LoadNow(MainScene.Name);
        return engine;
    }
}

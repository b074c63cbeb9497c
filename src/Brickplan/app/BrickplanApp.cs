using Brickplan.Platform;
using Brickplan.SceneSetup;

namespace Brickplan.App;

/// <summary>Starts the app as a process does: fresh process-wide state, the scenes known, the main scene built.</summary>
public static class BrickplanApp
{
    /// <summary>The scene a run starts in when none is asked for.</summary>
    public const string DefaultStartScene = MainScene.Name;

    public static Engine Start(EngineServices services, bool headless, int screenWidth, int screenHeight,
        string startScene = DefaultStartScene)
    {
        ProcessState.Reset();
        var engine = new Engine(services, fixedFrameTime: headless);
        engine.View.SetScreenSize(screenWidth, screenHeight);
        engine.Scenes.Register(MainScene.Name, MainScene.Build);
        engine.Scenes.LoadNow(startScene);
        return engine;
    }
}

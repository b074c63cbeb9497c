using Brickplan.Platform;
using Brickplan.SceneSetup;

namespace Brickplan.App;

/// <summary>Starts the app as a process does: fresh process-wide state, the scenes known, the main scene built.</summary>
public static class BrickplanApp
{
    /// <summary>The scene a run starts in when none is asked for.</summary>
    public const string DefaultStartScene = MainScene.Name;

    /// <summary>The scene that loads the main scene behind a loading screen, where a user's start begins.</summary>
    public const string LoadingStartScene = LoadingScene.Name;

    public static Engine Start(EngineServices services, bool headless, int screenWidth, int screenHeight,
        string startScene = DefaultStartScene)
    {
        ProcessState.Reset();
        var engine = new Engine(services, fixedFrameTime: headless);
        engine.View.SetScreenSize(screenWidth, screenHeight);
        engine.Scenes.Register(MainScene.Name, MainScene.Build);
        engine.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        engine.Scenes.LoadNow(startScene);
        return engine;
    }
}

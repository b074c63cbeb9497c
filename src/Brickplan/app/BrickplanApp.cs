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

    /// <summary>
    /// Starts the app at the scene; asked to, it first asks whether to go on read-only there, for
    /// a data folder that another copy of the app holds.
    /// </summary>
    public static Engine Start(EngineServices services, bool headless, int screenWidth, int screenHeight,
        string startScene = DefaultStartScene, bool askFolderInUse = false)
    {
        ProcessState.Reset();
        var engine = new Engine(services, fixedFrameTime: headless);
        engine.View.SetScreenSize(screenWidth, screenHeight);
        engine.Scenes.Register(MainScene.Name, MainScene.Build);
        engine.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        engine.Scenes.Register(FolderInUseScene.Name, e => FolderInUseScene.Build(e, startScene));
        engine.Scenes.LoadNow(askFolderInUse ? FolderInUseScene.Name : startScene);
        return engine;
    }
}

/*
 * Follows the start-up path in which a loading scene brings in the main scene in the background
 * and then gives way to it. The constructor starts a headless engine on the loading scene over a
 * temporary data folder, and the tests step it with Frames, because the load advances only as
 * frames run. Loader then shows which scene is live: it finds the loading manager before the
 * switch and nothing after it. Two tests build their own run instead, one through the scripted
 * headless entry point and one with a stored language.
 */
using Brickplan.App;
using Brickplan.Desktop;
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using Brickplan.Shell;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Shell;

// A background load climbs by 0.3 at the end of each frame and holds at 0.9 until it may switch.
public sealed class LoadingManagerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineServices _services;
    private readonly Engine _engine;

    public LoadingManagerTests()
    {
        _services = EngineServices.Headless(AppFolders.ForDataDirectory(_folder.Path), new BlankScreenCapture(), new RecordingPdfComposer());
        _engine = BrickplanApp.Start(_services, headless: true, 1280, 720, BrickplanApp.LoadingStartScene);
    }

    /// <summary>
    /// Preferences may or may not be disposable, hence the cast. They are released before the
    /// folder is deleted, so that the store is finished with its data directory by then.
    /// </summary>
    public void Dispose()
    {
        (_services.Preferences as IDisposable)?.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Runs frames with empty input, so nothing but the passing of frames can move the load on.
    /// </summary>
    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            _engine.RunFrame(new InputFrame());
    }

    /// <summary>
    /// Looked up anew on each use, because the engine's scene changes when the load completes; a
    /// kept reference would go on pointing at the old manager.
    /// </summary>
    private LoadingManager? Loader => _engine.Scene.FindComponent<LoadingManager>();

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.3f, 33)]
    [InlineData(0.45f, 50)]
    [InlineData(0.6f, 67)]
    [InlineData(0.9f, 100)]
    [InlineData(1f, 100)]
    [InlineData(-0.2f, 0)]
    public void The_percentage_is_the_progress_over_the_ready_mark_rounded(float progress, int percent)
    {
        // Progress is divided by 0.9, rounded and kept within 0 to 100: 0.6 / 0.9 is 66.7 and
        // gives 67, while 1 would give 111 and is cut to 100.
        Assert.Equal(percent, LoadingManager.Percent(progress));
    }

    [Fact]
    public void The_loading_scene_loads_the_main_scene_and_shows_its_progress_when_loading_begins()
    {
        Assert.Equal(LoadingScene.Name, _engine.Scenes.ActiveScene);
        Assert.Equal(MainScene.Name, Loader!.sceneToLoad);

        Frames(1);
        Assert.Equal("Loading: 0%", Loader!.progressText.Text);
    }

    [Fact]
    public void The_text_stays_as_written_while_the_load_climbs_and_the_main_scene_replaces_it_once_ready()
    {
        // Three climbs of 0.3 reach the 0.9 mark at the end of the third frame, so the switch can
        // come in the fourth at the earliest.
        Frames(3);
        Assert.Equal(LoadingScene.Name, _engine.Scenes.ActiveScene);
        Assert.Equal("Loading: 0%", Loader!.progressText.Text);

        Frames(1);
        Assert.Equal(MainScene.Name, _engine.Scenes.ActiveScene);
        Assert.Null(Loader);
        // The main scene gets one frame of its own before its home menu is checked.
        Frames(1);
        Assert.True(_engine.Scene.FindComponent<ApplicationManager>()!.gameMenu.ActiveInHierarchy);
    }

    [Fact]
    public void A_headless_run_with_start_loading_begins_after_the_loading_scenes_first_frame()
    {
        string script = _folder.File("script.txt");
        // One frame has already run when the script begins. The two frames asked for make three,
        // still on the loading scene, and the last one is the fourth, which switches to the main
        // scene.
        File.WriteAllLines(script, ["print LoadingManager.progressText", "frames 2", "print LoadingManager.progressText", "frames 1", "print ApplicationManager.gameMenu"]);
        var options = AppOptions.Parse(["--headless", "--script", script, "--data-dir", _folder.File("data"), "--start", "loading"]);
        var output = new StringWriter();
        var errors = new StringWriter();

        int code = HeadlessRun.Run(options, output, errors);

        // The error output is the assertion message, so a failing script shows its reason in the
        // test report.
        Assert.True(code == 0, errors.ToString());
        Assert.Equal(
            ["LoadingManager.progressText = Loading: 0%", "LoadingManager.progressText = Loading: 0%", "ApplicationManager.gameMenu = shown"],
            output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void The_loading_screen_shows_the_stored_language()
    {
        using var folder = new TempFolder();
        EngineServices services = EngineServices.Headless(AppFolders.ForDataDirectory(folder.Path), new BlankScreenCapture(), new RecordingPdfComposer());
        // The language has to be stored before Start, because the loading texts are expected in it
        // after the very first frame.
        services.Preferences.SetInt(InterfaceLanguages.PreferenceKey, InterfaceLanguages.Russian);
        Engine engine = BrickplanApp.Start(services, headless: true, 1280, 720, BrickplanApp.LoadingStartScene);
        engine.RunFrame(new InputFrame());

        Assert.Equal("Загрузка: 0%", engine.Scene.FindComponent<LoadingManager>()!.progressText.Text);
        Assert.Contains(engine.Scene.AllObjects(), o => o.GetComponent<UiText>()?.Text == "Планы этажей и нужные материалы");
        (services.Preferences as IDisposable)?.Dispose();
    }
}

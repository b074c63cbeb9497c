using Brickplan.App;
using Brickplan.Platform;
using Brickplan.Platform.Services;

namespace Brickplan.Bench;

/// <summary>The app started headless over a throw-away data folder, as each benchmark needs it.</summary>
public sealed class BenchApp : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickplan-bench").FullName;
    private readonly EngineServices _services;

    public BenchApp(IPdfComposer? pdf = null)
    {
        EngineServices headless = EngineServices.Headless(AppFolders.ForDataDirectory(_folder));
        _services = pdf is null ? headless : new EngineServices
        {
            Folders = headless.Folders,
            Preferences = headless.Preferences,
            Log = headless.Log,
            Pdf = pdf,
        };
        Engine = BrickplanApp.Start(_services, headless: true, 1280, 720);
        Hub = Engine.Scene.FindComponent<ApplicationManager>()!;
    }

    public Engine Engine { get; }

    public string DataPath => _folder;

    public ApplicationManager Hub { get; }

    public void Dispose()
    {
        (_services.Preferences as IDisposable)?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

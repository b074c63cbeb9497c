using Brickplan.App;
using Brickplan.Desktop.Headless;
using Brickplan.Platform;
using Brickplan.Platform.Services;

namespace Brickplan.Bench;

/// <summary>The app started headless over a throw-away data folder, as each benchmark needs it.</summary>
public sealed class BenchApp : IDisposable
{
    private readonly string _folder;
    private readonly bool _ownsFolder;
    private readonly HeadlessApp _app;

    public BenchApp() : this(Directory.CreateTempSubdirectory("brickplan-bench").FullName, owns: true)
    {
    }

    /// <summary>The app over a data folder the caller keeps.</summary>
    public BenchApp(string dataPath) : this(dataPath, owns: false)
    {
    }

    private BenchApp(string folder, bool owns)
    {
        _folder = folder;
        _ownsFolder = owns;
        _app = HeadlessApp.Start(AppFolders.ForDataDirectory(_folder), 1280, 720);
        Hub = Engine.Scene.FindComponent<ApplicationManager>()!;
    }

    public Engine Engine => _app.Engine;

    public string DataPath => _folder;

    public ApplicationManager Hub { get; }

    public void Dispose()
    {
        _app.Dispose();
        if (_ownsFolder)
            Directory.Delete(_folder, recursive: true);
    }
}

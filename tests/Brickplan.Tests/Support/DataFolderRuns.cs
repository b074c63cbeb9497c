using Brickplan.Platform.Services;

namespace Brickplan.Tests.Support;

/// <summary>
/// Processes of the app run one after another on one data folder. An earlier process is never
/// shut down before a later one starts: it stops where it was, as a killed process does.
/// </summary>
public sealed class DataFolderRuns : IDisposable
{
    private readonly List<AppFixture> _apps = new();

    public TempFolder Folder { get; } = new();

    /// <summary>The next process; its own files go through the given writer when there is one.</summary>
    public AppFixture Start(IFileWriter? files = null)
    {
        var app = files is null ? new AppFixture(Folder.Path) : new AppFixture(Folder.Path, files);
        _apps.Add(app);
        return app;
    }

    public void Dispose()
    {
        foreach (AppFixture app in _apps)
            app.Dispose();
        Folder.Dispose();
    }
}

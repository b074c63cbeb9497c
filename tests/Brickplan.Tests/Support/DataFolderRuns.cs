namespace Brickplan.Tests.Support;

/// <summary>
/// Processes of the app run one after another on one data folder. An earlier process is never
/// shut down before a later one starts: it stops where it was, as a killed process does.
/// </summary>
public sealed class DataFolderRuns : IDisposable
{
    private readonly List<AppFixture> _apps = new();

    public TempFolder Folder { get; } = new();

    public AppFixture Start()
    {
        var app = new AppFixture(Folder.Path);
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

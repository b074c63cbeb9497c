using System.Numerics;
using Brickplan.App;
using Brickplan.Desktop.Headless;
using Brickplan.History;
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.Scripting;

namespace Brickplan.Tests.Support;

/// <summary>
/// The real app in a fresh process state, headless: the main scene built and its first frame run,
/// as a user finds it. Steps frames and plays script lines against it.
/// </summary>
public sealed class AppFixture : IDisposable
{
    /// <summary>The apps running on each data folder, the latest last.</summary>
    private static readonly Dictionary<string, List<AppFixture>> Running = new(StringComparer.Ordinal);

    private readonly TempFolder? _folder;
    private readonly StringWriter _output = new();
    private readonly ScriptRunner _runner;
    private readonly HeadlessApp _app;

    public AppFixture() : this(new TempFolder())
    {
    }

    /// <summary>A later process on the data folder an earlier one used; the folder is left in place.</summary>
    public AppFixture(string dataPath) : this(null, dataPath)
    {
    }

    /// <summary>A fresh app that composes its PDFs with the given composer.</summary>
    public AppFixture(IPdfComposer pdf) : this(new TempFolder(), pdf)
    {
    }

    /// <summary>A fresh app on a screen of the size in pixels.</summary>
    public AppFixture(int width, int height) : this(new TempFolder(), null, width, height)
    {
    }

    /// <summary>A process on the data folder whose own files go through the given writer (a full disk).</summary>
    public AppFixture(string dataPath, IFileWriter files) : this(null, dataPath, files: files)
    {
    }

    private AppFixture(TempFolder folder, IPdfComposer? pdf = null, int width = 1280, int height = 720) : this(folder, folder.Path, pdf, width, height)
    {
    }

    private AppFixture(TempFolder? folder, string dataPath, IPdfComposer? pdf = null, int width = 1280, int height = 720, IFileWriter? files = null)
    {
        _folder = folder;
        DataPath = Path.GetFullPath(dataPath);
        StopEarlierApps(DataPath);
        _app = HeadlessApp.Start(AppFolders.ForDataDirectory(dataPath), width, height, pdf: pdf, files: files);
        lock (Running)
            Running[DataPath].Add(this);
        var stepper = new HeadlessStepper(Engine);
        stepper.Step(new InputFrame());
        _runner = new ScriptRunner(stepper, _output);
    }

    public EngineServices Services => _app.Services;

    public Engine Engine => _app.Engine;

    public string DataPath { get; }

    public string Output => _output.ToString();

    public ApplicationManager Hub => Engine.Scene.FindComponent<ApplicationManager>()!;

    public IReadOnlyList<SceneObject> PlanObjects => Hub.lineParent.Children;

    public List<UndoObject> UndoRecords => Undo.instance!.objects;

    /// <summary>Plays script lines, one frame per input line.</summary>
    public void Play(params string[] lines) => _runner.Run(lines, DataPath);

    public void Frames(int count = 1) => Play($"frames {count}");

    public static string At(Vector2 point) => FormattableString.Invariant($"{point.X} {point.Y}");

    public void Dispose()
    {
        bool last;
        lock (Running)
        {
            Running[DataPath].Remove(this);
            last = Running.Values.All(apps => apps.Count == 0);
        }
        _app.Dispose();
        _folder?.Dispose();
        // The next test starts from a fresh process's values, whether or not it starts an app.
        if (last)
            ProcessState.Reset();
    }

    /// <summary>
    /// A later process on a folder finds the earlier ones stopped where they were, as killed
    /// processes are: the system has let their lock on the folder go.
    /// </summary>
    private static void StopEarlierApps(string dataPath)
    {
        lock (Running)
        {
            if (!Running.TryGetValue(dataPath, out List<AppFixture>? apps))
                Running[dataPath] = apps = new List<AppFixture>();
            foreach (AppFixture earlier in apps)
                earlier.Services.Folders.LetGo();
        }
    }
}

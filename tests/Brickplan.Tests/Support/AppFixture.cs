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

    private AppFixture(TempFolder folder, IPdfComposer? pdf = null) : this(folder, folder.Path, pdf)
    {
    }

    private AppFixture(TempFolder? folder, string dataPath, IPdfComposer? pdf = null)
    {
        _folder = folder;
        DataPath = dataPath;
        _app = HeadlessApp.Start(AppFolders.ForDataDirectory(dataPath), 1280, 720, pdf: pdf);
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
        _app.Dispose();
        _folder?.Dispose();
    }
}

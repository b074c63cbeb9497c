namespace Brickplan.Platform.Frames;

/// <summary>
/// Scenes by name, each built by code. A switch happens at the end of the frame it is asked in:
/// the running scene is destroyed whole and the new one built.
/// </summary>
public sealed class SceneLoader
{
    private const float ProgressPerFrame = 0.3f;
    private const float HeldProgress = 0.9f;

    private readonly Engine _engine;
    private readonly Dictionary<string, Action<Engine>> _builders = new();
    private string? _pending;
    private SceneLoadOperation? _background;

    internal SceneLoader(Engine engine) => _engine = engine;

    public string? ActiveScene { get; private set; }

    public void Register(string name, Action<Engine> build) => _builders[name] = build;

    /// <summary>Switches to the scene at the end of this frame.</summary>
    public void Load(string name)
    {
        EnsureKnown(name);
        _pending = name;
    }

    public void Reload() => Load(ActiveScene ?? throw new InvalidOperationException("No scene is running."));

    /// <summary>Switches to the scene at once; for start-up, before any frame runs.</summary>
    public void LoadNow(string name)
    {
        EnsureKnown(name);
        _pending = null;
        _background = null;
        Switch(name);
    }

    public SceneLoadOperation LoadInBackground(string name)
    {
        EnsureKnown(name);
        _background = new SceneLoadOperation(name);
        return _background;
    }

    internal void EndOfFrame()
    {
        if (_background is { } operation)
        {
            operation.Progress = MathF.Min(HeldProgress, operation.Progress + ProgressPerFrame);
            if (operation.Progress >= HeldProgress && operation.AllowSceneActivation)
            {
                _background = null;
                operation.Progress = 1f;
                operation.IsDone = true;
                _pending = operation.SceneName;
            }
        }
        if (_pending is { } name)
        {
            _pending = null;
            Switch(name);
        }
    }

    private void Switch(string name)
    {
        _engine.ClearScene();
        ActiveScene = name;
        _builders[name](_engine);
    }

    private void EnsureKnown(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
    }
}

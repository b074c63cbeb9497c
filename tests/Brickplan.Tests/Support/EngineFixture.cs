/*
 * Gives tests an engine with fixed frame time, without the app's own scene, and steps it frame by
 * frame on a temporary data folder.
 */
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Support;

/// <summary>A bare engine with headless services over a temporary folder.</summary>
public sealed class EngineFixture : IDisposable
{
    private readonly TempFolder _folder = new();

    public EngineFixture()
    {
        Services = EngineServices.Headless(AppFolders.ForDataDirectory(_folder.Path), new BlankScreenCapture(), new RecordingPdfComposer());
        Engine = new Engine(Services, fixedFrameTime: true);
    }

    public EngineServices Services { get; }

    public Engine Engine { get; }

    public string DataPath => _folder.Path;

    public SceneObject Add(string name, params Component[] components)
    {
        var node = new SceneObject(name);
        // Components go on before the node joins the engine, so it enters the scene complete.
        foreach (Component component in components)
            node.AddComponent(component);
        return Engine.Add(node);
    }

    /// <summary>
    /// The same input is repeated in each frame, so a pressed button stays held when count exceeds
    /// 1.
    /// </summary>
    public void Frames(int count = 1, InputFrame? input = null)
    {
        for (int i = 0; i < count; i++)
            Engine.RunFrame(input ?? new InputFrame());
    }

    /// <summary>
    /// The preferences are released before the folder that their data path lies in.
    /// </summary>
    public void Dispose()
    {
        (Services.Preferences as IDisposable)?.Dispose();
        _folder.Dispose();
    }
}

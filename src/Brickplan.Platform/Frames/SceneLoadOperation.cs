namespace Brickplan.Platform.Frames;

/// <summary>
/// A scene being loaded in the background. Progress climbs to 0.9 and holds there until
/// AllowSceneActivation lets the switch happen.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool AllowSceneActivation { get; set; }

    public bool IsDone { get; internal set; }
}

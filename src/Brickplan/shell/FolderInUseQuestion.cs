using Brickplan.Platform.Scene;

namespace Brickplan.Shell;

/// <summary>
/// Asks, before anything else runs, what to do when another copy of the app holds the data
/// folder: go on read-only (the app is already set not to write) or quit.
/// </summary>
public sealed class FolderInUseQuestion : Behaviour
{
    /// <summary>The scene the app goes on to when the user opens it read-only.</summary>
    public string nextScene = "";

    public void OpenReadOnly()
    {
        Engine.Log.Warning("Opened read-only: another copy of Brickplan holds " + Engine.Services.Folders.PersistentDataPath);
        Engine.Scenes.Load(nextScene);
    }

    public void Quit() => Engine.Quit();
}

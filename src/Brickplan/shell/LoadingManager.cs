using System.Collections;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Loads the scene named in its settings in the background as soon as the loading scene starts,
/// and lets the switch happen once the load holds at its ready mark.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    /// <summary>The share of the progress at which a background load holds until it may switch.</summary>
    public const float ReadyProgress = 0.9f;

    public string sceneToLoad = "";
    public UiText progressText = null!;

    protected override void Start() => StartCoroutine(LoadScene());

    /// <summary>The load progress as a whole percentage of the ready mark, halves to even.</summary>
    public static int Percent(float progress) =>
        (int)MathF.Round(Math.Clamp(progress / ReadyProgress, 0f, 1f) * 100f, MidpointRounding.ToEven);

    private IEnumerator LoadScene()
    {
        SceneLoadOperation operation = Engine.Scenes.LoadInBackground(sceneToLoad);
        operation.AllowSceneActivation = false;
        // Written once: the screen shows where the load stood when it began.
        progressText.Text = InterfaceTexts.Now(Engine, "Loading: " + Percent(operation.Progress) + "%");
        while (!operation.IsDone)
        {
            if (operation.Progress >= ReadyProgress)
                operation.AllowSceneActivation = true;
            yield return null;
        }
    }
}

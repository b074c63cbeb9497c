using Brickplan.Platform.Frames;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>A message window hides itself after a second, or at once when the user taps it.</summary>
public sealed class MessageWindow : Behaviour
{
    public float ShowSeconds = 1f;

    private Coroutine? _hiding;

    protected override void Awake()
    {
        if (Owner.GetComponent<Button>() is { } button)
            button.OnClick.Add(() => Owner.SetActive(false));
    }

    protected override void OnEnable()
    {
        if (_hiding is not null)
            StopCoroutine(_hiding);
        _hiding = Invoke(() => Owner.SetActive(false), ShowSeconds);
    }
}

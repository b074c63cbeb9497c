using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Shell;

/// <summary>
/// Keeps a window centred in the screen below the top bar: it takes its own size where there is
/// room and no more than the screen leaves, so a small screen shows all of its frame and its list
/// scrolls instead of running off the bottom.
/// </summary>
public sealed class ScreenFit : Behaviour
{
    public float width;
    public float height;

    /// <summary>What is kept clear at the top of the screen: the editor's top bar.</summary>
    public float topClear;

    public float margin = 16f;

    private Vector2 _fittedScreen = new(-1f);

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        var screen = new Vector2(Engine.View.ScreenWidth, Engine.View.ScreenHeight);
        if (screen == _fittedScreen || Owner.GetComponent<UiRect>() is not { } rect)
            return;
        _fittedScreen = screen;
        float scale = rect.Scale;
        float room = screen.Y / scale - topClear - 2f * margin;
        float shown = MathF.Min(height, MathF.Max(room, 0f));
        // Centred in the room the top bar leaves.
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -topClear / 2f), new Vector2(MathF.Min(width, screen.X / scale - 2f * margin), shown));
    }
}

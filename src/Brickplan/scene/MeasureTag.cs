using System.Numerics;
using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Shows the drag's live measurement in the current unit on a tag beside the pointer, kept on
/// the screen; hidden between drags and while lengths are hidden.
/// </summary>
public sealed class MeasureTag : Behaviour
{
    public static readonly Vector2 Size = new(124f, 30f);
    public static readonly Vector2 Gap = new(18f, 18f);

    public SceneObject tag = null!;

    protected override void Start() => LiveMeasure.Changed += Refresh;

    protected override void OnDestroy() => LiveMeasure.Changed -= Refresh;

    protected override void Update() => Refresh();

    private void Refresh()
    {
        int unit = ApplicationManager.unitMeasurement;
        bool shown = LiveMeasure.Reading is not null && Engine.Input.ButtonHeld && UnitText.ShowsLengths(unit);
        if (tag.ActiveSelf != shown)
            tag.SetActive(shown);
        if (!shown)
            return;
        tag.GetComponent<UiText>()!.Text = UnitText.Length(LiveMeasure.Reading!.Value, unit);
        UiRect rect = tag.GetComponent<UiRect>()!;
        float scale = rect.Scale;
        Vector2 screen = new Vector2(Engine.View.ScreenWidth, Engine.View.ScreenHeight) / scale;
        Vector2 pointer = Engine.Input.PointerPosition / scale;
        // Below and right of the pointer, or on the other side where the screen ends.
        float x = pointer.X + Gap.X + Size.X <= screen.X ? pointer.X + Gap.X : pointer.X - Gap.X - Size.X;
        float y = pointer.Y - Gap.Y - Size.Y >= 0f ? pointer.Y - Gap.Y - Size.Y : pointer.Y + Gap.Y;
        rect.Stretch(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(x, y) + Size);
    }
}

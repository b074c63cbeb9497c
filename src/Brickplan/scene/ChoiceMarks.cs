using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Marks the current choices of a window while it is shown: a current choice takes the filled
/// look of a primary button, the others the quiet one.
/// </summary>
public sealed class ChoiceMarks : Behaviour
{
    public List<(Image Face, UiText Caption, Func<bool> IsCurrent)> choices = new();

    public void Add(Button button, Func<bool> isCurrent) =>
        choices.Add((button.Owner.GetComponent<Image>()!, button.Owner.GetComponentInChildren<UiText>(includeInactive: true)!, isCurrent));

    protected override void Update()
    {
        foreach ((Image face, UiText caption, Func<bool> isCurrent) in choices)
        {
            bool current = isCurrent();
            face.Color = current ? UiStyle.Primary : UiStyle.SurfaceMuted;
            caption.Color = current ? UiStyle.InkOnPrimary : UiStyle.Ink;
        }
    }
}

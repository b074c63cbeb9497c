using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Marks the current choices of a window or tool bar while it is shown: a current choice takes
/// the marked face and ink, the others the plain ones. The ink colours the caption and the icon.
/// </summary>
public sealed class ChoiceMarks : Behaviour
{
    public (Color Face, Color Ink) marked = (UiStyle.Primary, UiStyle.InkOnPrimary);
    public (Color Face, Color Ink) plain = (UiStyle.SurfaceMuted, UiStyle.Ink);

    public List<(Image Face, List<UiText> Captions, List<Image> Icons, Func<bool> IsCurrent)> choices = new();

    public void Add(Button button, Func<bool> isCurrent)
    {
        SceneObject owner = button.Owner;
        List<SceneObject> parts = owner.SelfAndDescendants().Where(o => o != owner).ToList();
        choices.Add((owner.GetComponent<Image>()!,
            parts.Select(o => o.GetComponent<UiText>()).OfType<UiText>().ToList(),
            parts.Select(o => o.GetComponent<Image>()).OfType<Image>().ToList(),
            isCurrent));
    }

    protected override void Update()
    {
        foreach ((Image face, List<UiText> captions, List<Image> icons, Func<bool> isCurrent) in choices)
        {
            (Color faceColor, Color ink) = isCurrent() ? marked : plain;
            face.Color = faceColor;
            foreach (UiText caption in captions)
                caption.Color = ink;
            foreach (Image icon in icons)
                icon.Color = ink;
        }
    }
}

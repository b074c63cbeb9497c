using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Plan.Background;

/// <summary>Keeps the picture's window on the picture: its strength slider where the picture's is, and the buttons that need a picture off without one.</summary>
public sealed class BackgroundWindowFollow : Behaviour
{
    public BackgroundPicture picture = null!;
    public Slider opacity = null!;
    public List<Selectable> needPicture = new();

    public void Follow(BackgroundPicture followed, Slider slider, IEnumerable<Selectable> controls)
    {
        picture = followed;
        opacity = slider;
        needPicture = controls.ToList();
    }

    protected override void Update()
    {
        BackgroundState? state = picture.State;
        foreach (Selectable control in needPicture)
            control.Interactable = state is not null;
        opacity.Interactable = state is not null;
        if (state is not null && MathF.Abs(opacity.Value - state.Opacity) > 1e-4f && !Engine.Input.ButtonHeld)
            opacity.SetValue(state.Opacity);
    }
}

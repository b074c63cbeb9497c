namespace Brickplan.Platform.Ui;

public sealed class Button : Selectable
{
    public UiEvent OnClick = new();

    /// <summary>Clicks the button as the pointer does: nothing happens when it is not interactable.</summary>
    public void Click()
    {
        if (Interactable)
            OnClick.Invoke();
    }
}

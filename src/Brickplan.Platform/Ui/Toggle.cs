/*
 * Holds an on/off state; Set stores a change before telling listeners, and ignores repeats.
 */
namespace Brickplan.Platform.Ui;

public sealed class Toggle : Selectable
{
    public bool IsOn;
    public UiEvent<bool> OnValueChanged = new();

    public void Set(bool on)
    {
        if (IsOn == on)
            return;
        IsOn = on;
        OnValueChanged.Invoke(on);
    }
}

namespace Brickplan.Platform.Ui;

/// <summary>A choice among option texts, picked from a popup list below the control.</summary>
public sealed class Dropdown : Selectable
{
    public List<string> Options = new();
    public int Value;
    public UiEvent<int> OnValueChanged = new();

    public bool IsOpen { get; internal set; }

    public string CaptionText => Value >= 0 && Value < Options.Count ? Options[Value] : "";

    /// <summary>Sets the value as picking an option does; the change event runs when it changed.</summary>
    public void SetValue(int value)
    {
        int clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (clamped == Value)
            return;
        Value = clamped;
        OnValueChanged.Invoke(clamped);
    }

    /// <summary>Picks option N and runs the change event whether or not the value changed.</summary>
    public void Choose(int value)
    {
        Value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        IsOpen = false;
        OnValueChanged.Invoke(Value);
    }

    /// <summary>The screen rectangle of option N in the open popup.</summary>
    public ScreenRect OptionRect(int index)
    {
        ScreenRect own = Owner.GetComponent<UiRect>()?.ScreenRect ?? default;
        bool below = own.Y - own.Height * Options.Count >= 0 || own.Y > Engine.View.ScreenHeight / 2f;
        float y = below ? own.Y - own.Height * (index + 1) : own.Y + own.Height * (index + 1);
        return own with { Y = y };
    }
}

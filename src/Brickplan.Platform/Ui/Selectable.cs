using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>A control the user can press; not interactable means shown disabled and deaf to input.</summary>
public abstract class Selectable : Component
{
    public bool Interactable = true;

    /// <summary>A short hint shown while the pointer rests on the control.</summary>
    public string Tooltip = "";

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }
}

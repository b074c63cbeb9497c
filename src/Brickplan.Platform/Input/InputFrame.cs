using System.Numerics;

namespace Brickplan.Platform.Input;

/// <summary>
/// What a backend sampled for one frame: the pointer in pixels from the bottom-left corner with
/// y up, whether the primary and middle buttons are down, the wheel, whether Control or Shift is held,
/// touches, keys pressed and text typed.
/// </summary>
public sealed record InputFrame
{
    public Vector2 PointerPosition { get; init; }

    public bool ButtonDown { get; init; }

    /// <summary>The middle button (the wheel pressed) is down.</summary>
    public bool MiddleButtonDown { get; init; }

    public float Wheel { get; init; }

    /// <summary>Control is held this frame, so a wheel step can mean something else than a zoom.</summary>
    public bool ControlHeld { get; init; }

    /// <summary>Shift is held this frame, so a press can add to what is picked.</summary>
    public bool ShiftHeld { get; init; }

    public IReadOnlyList<Touch> Touches { get; init; } = [];

    /// <summary>Keys pressed this frame, by name ("Escape", "Backspace", "Ctrl+Z", "A").</summary>
    public IReadOnlyList<string> KeysPressed { get; init; } = [];

    public string TypedText { get; init; } = "";
}

using System.Numerics;

namespace Brickplan.Platform.Input;

/// <summary>
/// What a backend sampled for one frame: the pointer in pixels from the bottom-left corner with
/// y up, whether the primary button is down, the wheel, touches, keys pressed and text typed.
/// </summary>
public sealed record InputFrame
{
    public Vector2 PointerPosition { get; init; }

    public bool ButtonDown { get; init; }

    public float Wheel { get; init; }

    public IReadOnlyList<Touch> Touches { get; init; } = [];

    /// <summary>Keys pressed this frame, by name ("Escape", "Backspace", "Ctrl+Z", "A").</summary>
    public IReadOnlyList<string> KeysPressed { get; init; } = [];

    public string TypedText { get; init; } = "";
}

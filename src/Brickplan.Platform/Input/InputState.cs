using System.Numerics;

namespace Brickplan.Platform.Input;

/// <summary>
/// The input of the current frame. The primary button counts as held from the frame it goes down
/// in (that frame included) to the frame before it goes up.
/// </summary>
public sealed class InputState
{
    private InputFrame _frame = new();
    private bool _wasDown;
    private bool _middleWasDown;
    private Vector2 _lastPosition;
    private bool _hasLastPosition;

    public Vector2 PointerPosition => _frame.PointerPosition;

    public bool ButtonPressed { get; private set; }

    public bool ButtonHeld { get; private set; }

    public bool ButtonReleased { get; private set; }

    public bool MiddlePressed { get; private set; }

    /// <summary>The middle button is down, from its press frame to the frame before it goes up.</summary>
    public bool MiddleHeld { get; private set; }

    /// <summary>Pointer movement since the last frame in pixels, x right and y up.</summary>
    public Vector2 PointerDelta { get; private set; }

    public float Wheel => _frame.Wheel;

    public bool ControlHeld => _frame.ControlHeld;

    public bool ShiftHeld => _frame.ShiftHeld;

    public IReadOnlyList<Touch> Touches => _frame.Touches;

    public int TouchCount => _frame.Touches.Count;

    public IReadOnlyList<string> KeysPressed => _frame.KeysPressed;

    public string TypedText => _frame.TypedText;

    public bool KeyPressed(string name) => _frame.KeysPressed.Contains(name, StringComparer.OrdinalIgnoreCase);

    internal void Sample(InputFrame frame)
    {
        _frame = frame;
        ButtonPressed = frame.ButtonDown && !_wasDown;
        ButtonReleased = !frame.ButtonDown && _wasDown;
        ButtonHeld = frame.ButtonDown;
        MiddlePressed = frame.MiddleButtonDown && !_middleWasDown;
        MiddleHeld = frame.MiddleButtonDown;
        _middleWasDown = frame.MiddleButtonDown;
        PointerDelta = _hasLastPosition ? frame.PointerPosition - _lastPosition : Vector2.Zero;
        _lastPosition = frame.PointerPosition;
        _hasLastPosition = true;
        _wasDown = frame.ButtonDown;
    }
}

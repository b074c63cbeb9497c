using System.Numerics;
using Brickplan.Platform.Input;
using Brickplan.Platform.View;

namespace Brickplan.Scripting;

/// <summary>
/// The pointer, touches and keys a script has put down, turned into one frame of input. The
/// pointer stays where the last line put it; a button stays down from `down` until `up`.
/// </summary>
public sealed class PointerScript
{
    private Vector2 _screen;
    private bool _down;
    private bool _middleDown;
    private Vector2[] _touches = [];

    public InputFrame Frame(float wheel = 0f, bool control = false, IReadOnlyList<string>? keys = null, IReadOnlyList<Touch>? touches = null, bool shift = false) => new()
    {
        PointerPosition = _screen,
        ButtonDown = _down,
        MiddleButtonDown = _middleDown,
        Wheel = wheel,
        ControlHeld = control,
        ShiftHeld = shift,
        KeysPressed = keys ?? [],
        Touches = touches ?? [],
    };

    /// <summary>The pointer at a plan point with the button down or up, Shift or Control held as named.</summary>
    public InputFrame Pointer(PlanView view, Vector2 plan, bool down, bool shift = false, bool control = false)
    {
        _screen = view.PlanToScreen(plan);
        _down = down;
        return Frame(control: control, shift: shift);
    }

    /// <summary>The pointer moved to a plan point with the middle button down or up.</summary>
    public InputFrame MiddlePointer(PlanView view, Vector2 plan, bool down)
    {
        _screen = view.PlanToScreen(plan);
        _middleDown = down;
        return Frame();
    }

    public InputFrame Touches(PlanView view, TouchPhase phase, Vector2[]? planPoints)
    {
        Vector2[] screen = planPoints?.Select(view.PlanToScreen).ToArray() ?? _touches;
        Vector2[] previous = _touches.Length == screen.Length ? _touches : screen;
        var touches = screen.Select((p, i) => new Touch(i, p, p - previous[i], phase)).ToArray();
        _touches = phase == TouchPhase.Ended ? [] : screen;
        return Frame(touches: touches);
    }
}

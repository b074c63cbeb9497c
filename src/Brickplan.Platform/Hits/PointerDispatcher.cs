using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;
using Brickplan.Platform.View;

namespace Brickplan.Platform.Hits;

/// <summary>
/// Pointer hooks on hit areas: press in the frame the button goes down over an area, drag in every
/// later frame while it is held, release in the frame it goes up wherever the pointer is then.
/// A press over an interface element reaches no hit area.
/// </summary>
internal sealed class PointerDispatcher
{
    private readonly HitQuery _query;
    private SceneObject? _pressed;

    public PointerDispatcher(HitQuery query) => _query = query;

    /// <summary>The object whose hit area the held press went down on, until its release; null for a press on nothing.</summary>
    public SceneObject? Pressed => _pressed;

    public void Deliver(InputState input, PlanView view, bool pointerOverInterface)
    {
        if (input.ButtonPressed)
        {
            _pressed = null;
            if (pointerOverInterface)
                return;
            HitArea? hit = _query.OverlapPoint(view.ScreenToPlan(input.PointerPosition));
            if (hit is null)
                return;
            _pressed = hit.Owner;
            Send(_pressed, b => b.RunOnPointerDown());
            return;
        }
        if (_pressed == null)
            return;
        if (input.ButtonHeld)
        {
            Send(_pressed, b => b.RunOnPointerDrag());
        }
        else if (input.ButtonReleased)
        {
            SceneObject target = _pressed;
            _pressed = null;
            Send(target, b => b.RunOnPointerUp());
        }
    }

    public void Reset() => _pressed = null;

    private static void Send(SceneObject target, Action<Behaviour> hook)
    {
        foreach (Behaviour behaviour in target.GetComponents<Behaviour>().ToArray())
        {
            if (behaviour.IsActiveAndEnabled)
                hook(behaviour);
        }
    }
}

/*
 * Resizes an area object frame by frame while scaleAllow is set, which the selection and clone
 * code switches. Update reads the input: a two-finger pinch only moves targetScale and the spring
 * then eases the real scale toward it, while wheel and key steps set both at once. A gesture puts
 * the scale it starts from into the undo history before changing anything, and the controls are
 * refitted when the scale has changed.
 */
using System.Numerics;
using Brickplan.App;
using Brickplan.History;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// Scales the selected area object with a two-finger pinch anywhere on the screen: spreading
/// enlarges, pinching shrinks, always uniformly and within the zoom bounds, eased by a spring.
/// Without a touch screen Ctrl+wheel and the + and - keys scale it by steps; a run of steps with
/// no pause longer than <see cref="GesturePause"/> is one gesture with one undo record, as a pinch is.
/// </summary>
public sealed class DecorationScaleController : Behaviour
{
    public float zoomSpeed = 0.5f;
    public float minZoom = 0.5f;
    public float maxZoom = 5f;
    public float smoothTime = 0.2f;
    public Vector3 initialScale;
    public Vector3 targetScale;
    public Vector3 currentVelocity;
    public bool isZooming;
    public bool scaleAllow;

    public const float GesturePause = 0.5f;

    private UndoObject? _stepRecord;
    private Vector3 _controlsFittedTo = Vector3.One;
    private double _lastStepAt;

    protected override void Awake()
    {
        initialScale = Transform.LocalScale;
        targetScale = Transform.LocalScale;
    }

    protected override void Update()
    {
        if (!scaleAllow)
            return;
        IReadOnlyList<Touch> touches = Engine.Input.Touches;
        if (touches.Count == 2)
        {
            if (touches[0].Phase == TouchPhase.Began || touches[1].Phase == TouchPhase.Began)
            {
                Undo.instance!.Append(new UndoObject
                {
                    name = Owner.Name,
                    isdecortionObject = true,
                    isscale = true,
                    scale = Transform.LocalScale,
                });
                isZooming = true;
            }
            else if (touches[0].Phase == TouchPhase.Ended || touches[1].Phase == TouchPhase.Ended)
            {
                EndPinch();
            }
        }
        else
        {
            EndPinch();
        }
        // isZooming can be true here only with exactly two touches, as any other count has just
        // cleared it, so both indexes exist.
        if (isZooming)
            Pinch(touches[0], touches[1]);
        else
            Step(StepsAsked());
        Transform.LocalScale = CriticalDamping.Step(Transform.LocalScale, targetScale, ref currentVelocity, smoothTime, Engine.Time.DeltaTime);
        if (Transform.LocalScale != _controlsFittedTo)
        {
            SymbolControls.Fit(Owner);
            _controlsFittedTo = Transform.LocalScale;
        }
    }

    /// <summary>
    /// Wheel notches and keys add up, so one notch up and a "-" in the same frame cancel out. While
    /// the interface takes keys, only the wheel counts.
    /// </summary>
    private int StepsAsked()
    {
        // A wheel over a panel scrolls that panel.
        bool wheelOnPlan = Engine.Input.ControlHeld && !InterfacePointer.IsOver(Engine);
        int steps = wheelOnPlan ? ScaleSteps.FromWheel(Engine.Input.Wheel) : 0;
        if (Engine.Ui.TakesKeys)
            return steps;
        foreach (string key in Engine.Input.KeysPressed)
            steps += key switch { "+" => 1, "-" => -1, _ => 0 };
        return steps;
    }

    private void Step(int steps)
    {
        if (steps == 0 || Undo.instance is not { } history)
            return;
        // Steps join the running gesture only while its record is still the newest in the history;
        // after another edit they need a record of their own, holding the scale from before them.
        bool running = _stepRecord is not null && Engine.Time.Time - _lastStepAt <= GesturePause
                       && history.objects.Count > 0 && history.objects[^1] == _stepRecord;
        if (!running)
        {
            _stepRecord = new UndoObject
            {
                name = Owner.Name,
                isdecortionObject = true,
                isscale = true,
                scale = Transform.LocalScale,
            };
            history.Append(_stepRecord);
        }
        _lastStepAt = Engine.Time.Time;
        Transform.LocalScale = ScaleSteps.Apply(Transform.LocalScale, steps, minZoom, maxZoom);
        targetScale = Transform.LocalScale;
        // Scale and target are equal now, but leftover speed would still carry the scale on past
        // the step.
        currentVelocity = Vector3.Zero;
    }

    private void Pinch(Touch first, Touch second)
    {
        float previous = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        float current = Vector2.Distance(first.Position, second.Position);
        // The change in finger distance is added to the size: with zoomSpeed 0.5, fingers moving
        // from 100 to 102 apart take a size of 1 to a target of 2.
        float s = Math.Clamp(MathF.Abs(Transform.LocalScale.X) - (previous - current) * zoomSpeed, minZoom, maxZoom);
        // A mirrored symbol stays mirrored.
        targetScale = new Vector3(MathF.CopySign(s, Transform.LocalScale.X), s, s);
    }

    /// <summary>
    /// Makes the scale reached the new target. While scaling is allowed this runs in each frame
    /// without two touches, so a scale set by other code is not pulled back to an old target.
    /// </summary>
    private void EndPinch()
    {
        isZooming = false;
        targetScale = Transform.LocalScale;
    }
}

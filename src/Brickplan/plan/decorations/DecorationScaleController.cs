using System.Numerics;
using Brickplan.History;
using Brickplan.Platform.Input;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// Scales the selected area object with a two-finger pinch anywhere on the screen: spreading
/// enlarges, pinching shrinks, always uniformly and within the zoom bounds, eased by a spring.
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
        if (isZooming)
            Pinch(touches[0], touches[1]);
        Transform.LocalScale = CriticalDamping.Step(Transform.LocalScale, targetScale, ref currentVelocity, smoothTime, Engine.Time.DeltaTime);
    }

    private void Pinch(Touch first, Touch second)
    {
        float previous = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        float current = Vector2.Distance(first.Position, second.Position);
        float s = Math.Clamp(Transform.LocalScale.X - (previous - current) * zoomSpeed, minZoom, maxZoom);
        targetScale = new Vector3(s);
    }

    private void EndPinch()
    {
        isZooming = false;
        targetScale = Transform.LocalScale;
    }
}

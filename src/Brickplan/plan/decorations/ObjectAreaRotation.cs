using System.Numerics;
using Brickplan.History;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// The rotation handle: while held, the area object eases round after the pointer about its own
/// centre, keeping the angle between pointer and object it had at the press.
/// </summary>
public sealed class ObjectAreaRotation : Behaviour
{
    public SceneObject targetObject = null!;
    public float rotationSpeed = 10f;
    public bool isMouseDown;
    public Vector3 initialRotation;

    protected override void OnPointerDown()
    {
        isMouseDown = true;
        // Area objects only ever turn about the depth axis, so their other two angles are 0.
        initialRotation = new Vector3(0f, 0f, targetObject.Transform.EulerZ - PointerAngle());
        Undo.instance!.Append(new UndoObject
        {
            name = Owner.Parent!.Name,
            isdecortionObject = true,
            rotate = true,
            rotation = Transform.Rotation,
        });
    }

    protected override void Update()
    {
        if (!isMouseDown)
            return;
        Quaternion goal = Angles.AboutZ(PointerAngle() + initialRotation.Z);
        float fraction = MathF.Min(1f, rotationSpeed * Engine.Time.DeltaTime);
        targetObject.Transform.Rotation = Quaternion.Slerp(targetObject.Transform.Rotation, goal, fraction);
    }

    protected override void OnPointerUp() => isMouseDown = false;

    /// <summary>The pointer's angle about the target in degrees.</summary>
    private float PointerAngle()
    {
        Vector2 pointer = PlanPointer.Of(Engine);
        Vector3 centre = targetObject.Transform.Position;
        return MathF.Atan2(pointer.Y - centre.Y, pointer.X - centre.X) * 180f / MathF.PI;
    }
}

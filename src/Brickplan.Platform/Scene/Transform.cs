using System.Numerics;

namespace Brickplan.Platform.Scene;

/// <summary>Placement of a scene object: local values, and world values through its parents.</summary>
public sealed class Transform
{
    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    private Transform? ParentTransform => Owner.Parent?.Transform;

    public Vector3 Position
    {
        get => ParentTransform is { } parent ? parent.TransformPoint(LocalPosition) : LocalPosition;
        set => LocalPosition = ParentTransform is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get => ParentTransform is { } parent ? Quaternion.Normalize(parent.Rotation * LocalRotation) : LocalRotation;
        set => LocalRotation = ParentTransform is { } parent
            ? Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value)
            : value;
    }

    /// <summary>The world scale, as the product of the local scales up the parents.</summary>
    public Vector3 LossyScale => ParentTransform is { } parent ? parent.LossyScale * LocalScale : LocalScale;

    /// <summary>The angle about the depth axis in degrees, from 0 up to 360.</summary>
    public float EulerZ => Angles.ZDegrees(Rotation);

    public Vector3 TransformPoint(Vector3 local) =>
        Position + Vector3.Transform(local * LossyScale, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        Vector3 scale = LossyScale;
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}

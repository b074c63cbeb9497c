using System.Numerics;

namespace Brickplan.Platform.Scene;

/// <summary>
/// Placement of a scene object: local values, and world values through its parents. World values
/// are worked out once after a change of the object or a parent, and kept until the next.
/// </summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private bool _stale = true;
    private Vector3 _position;
    private Quaternion _rotation;
    private Vector3 _lossyScale;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    private long _version;

    /// <summary>A number that changes whenever the world placement may have changed: the object's or a parent's values, or its parent.</summary>
    public long Version
    {
        get
        {
            // Changes are counted from fresh values, so the count read here moves with the next change.
            Refresh();
            return _version;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Objects often set the same placement every frame; that is no change to anything drawn from it.
            if (_localPosition == value)
                return;
            _localPosition = value;
            PlacementChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Objects often set the same placement every frame; that is no change to anything drawn from it.
            if (_localRotation == value)
                return;
            _localRotation = value;
            PlacementChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            // Objects often set the same placement every frame; that is no change to anything drawn from it.
            if (_localScale == value)
                return;
            _localScale = value;
            PlacementChanged();
        }
    }

    private Transform? ParentTransform => Owner.Parent?.Transform;

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _position;
        }
        set => LocalPosition = ParentTransform is { } parent ? parent.InverseTransformPoint(value) : value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = ParentTransform is { } parent
            ? Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value)
            : value;
    }

    /// <summary>The world scale, as the product of the local scales up the parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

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

    /// <summary>
    /// The world values of this object and everything below it are out of date. Below a stale
    /// object everything is stale already, so the walk stops there.
    /// </summary>
    internal void PlacementChanged()
    {
        Owner.Engine?.Changes.Noticed(Owner, below: true);
        Spread();
    }

    private void Spread()
    {
        Owner.Engine?.PlanFrames.Moved(Owner);
        if (_stale)
            return;
        _stale = true;
        _version++;
        foreach (SceneObject child in Owner.Children)
            child.Transform.Spread();
    }

    private void Refresh()
    {
        if (!_stale)
            return;
        if (ParentTransform is { } parent)
        {
            _position = parent.TransformPoint(_localPosition);
            _rotation = Quaternion.Normalize(parent.Rotation * _localRotation);
            _lossyScale = parent.LossyScale * _localScale;
        }
        else
        {
            _position = _localPosition;
            _rotation = _localRotation;
            _lossyScale = _localScale;
        }
        _stale = false;
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;
}

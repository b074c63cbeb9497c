using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Hits;

/// <summary>A 2D area of a scene object that point queries and pointer events find.</summary>
public abstract class HitArea : Component
{
    /// <summary>Whether the plan point lies in the area; shapes are given in the object's local space.</summary>
    public bool Contains(Vector2 planPoint)
    {
        Vector3 local = Transform.InverseTransformPoint(new Vector3(planPoint, Transform.Position.Z));
        return ContainsLocal(new Vector2(local.X, local.Y));
    }

    protected abstract bool ContainsLocal(Vector2 point);

    /// <summary>Depth used to pick among overlapping areas: nearer the view (smaller) wins.</summary>
    public float Depth => Transform.Position.Z;
}

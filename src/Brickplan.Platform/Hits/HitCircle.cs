/*
 * Accepts local points no farther than Radius from Offset, rim included.
 */
using System.Numerics;

namespace Brickplan.Platform.Hits;

public sealed class HitCircle : HitArea
{
    public float Radius = 0.5f;
    public Vector2 Offset;

    protected override bool ContainsLocal(Vector2 point) => Vector2.Distance(point, Offset) <= Radius;
}

/*
 * Accepts a local point within half of Size from Offset on both axes, edges included.
 */
using System.Numerics;

namespace Brickplan.Platform.Hits;

public sealed class HitBox : HitArea
{
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;

    protected override bool ContainsLocal(Vector2 point)
    {
        Vector2 d = Vector2.Abs(point - Offset);
        return d.X <= Size.X / 2f && d.Y <= Size.Y / 2f;
    }
}

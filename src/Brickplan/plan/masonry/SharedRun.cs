using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Masonry;

/// <summary>
/// A stretch where side <see cref="Side"/> of a room lies on a wall: one piece of masonry that the
/// wall's figures and the room's both count. From and To lie on the room's side.
/// </summary>
public sealed record SharedRun(SceneObject Room, int Side, SceneObject Wall, Vector2 From, Vector2 To, bool WallWhollyOnSide)
{
    public float Length => Vector2.Distance(From, To);
}

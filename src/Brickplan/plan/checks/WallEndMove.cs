using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Checks;

/// <summary>The fix of a gap: one end of a wall (its start or its end) moved onto a point.</summary>
public sealed record WallEndMove(SceneObject Wall, bool Start, Vector3 To);

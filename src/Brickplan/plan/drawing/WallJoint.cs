using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>A place where two or more walls meet, with the walls that leave it.</summary>
public sealed record WallJoint(Vector2 Point, IReadOnlyList<JointArm> Arms);

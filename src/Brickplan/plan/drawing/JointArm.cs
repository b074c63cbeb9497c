using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>One wall leaving a joint: which wall, the unit direction it leaves in, and how.</summary>
public readonly record struct JointArm(int Wall, Vector2 Direction, ArmPlace Place);

using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>The cut across the outside of a sharp turn: a triangle from the joint to the two faces' ends, drawn with its wall.</summary>
public readonly record struct Bevel(int Wall, Vector2 Joint, Vector2 A, Vector2 B);

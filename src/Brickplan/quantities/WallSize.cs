namespace Brickplan.Quantities;

/// <summary>The height and thickness every wall of the estimate has, in metres.</summary>
public readonly record struct WallSize(float HeightM, float ThicknessM);

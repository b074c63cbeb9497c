namespace Brickplan.Quantities;

/// <summary>A door or window in a wall: the width it takes along the wall, its height and the bricks it leaves out.</summary>
public sealed record PieceOpening(float WidthM, float HeightM, float Bricks);

namespace Brickplan.Quantities;

/// <summary>The plan's pieces of brickwork as the bill counts them, and the area its rooms cover in square metres.</summary>
public sealed record PlanBrickwork(IReadOnlyList<WallPiece> Pieces, float RoomsSquareMetres);

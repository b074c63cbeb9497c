namespace Brickplan.Quantities;

/// <summary>
/// A stretch of brickwork the bill counts, a drawn wall or a side of a room: its name as shown,
/// its length, the length of it the bill counts (less any run another piece already counts), its
/// brickwork as the plan works it out, and the doors and windows in it.
/// </summary>
public sealed record WallPiece(PieceName Name, float LengthM, float CountedLengthM, MasonryFigures Gross, IReadOnlyList<PieceOpening> Openings)
{
    /// <summary>The share of the piece the bill counts.</summary>
    public float CountedShare => LengthM > 0f ? Math.Clamp(CountedLengthM / LengthM, 0f, 1f) : 0f;
}

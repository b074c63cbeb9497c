using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// One wall's drawing: the pieces its band is filled with (polygons anticlockwise, one between
/// each two cuts), the lines of its outline, and the drawings of the openings cut into it.
/// </summary>
public sealed record WallBand(IReadOnlyList<Vector2[]> Pieces, IReadOnlyList<BandLine> Outline, IReadOnlyList<OpeningDrawing> Openings)
{
    public static readonly WallBand None = new([], [], []);
}

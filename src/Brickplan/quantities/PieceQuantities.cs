namespace Brickplan.Quantities;

/// <summary>
/// What one piece of brickwork takes: its bricks before and after its openings and the lintels
/// over them, its mortar for the bricks laid, its plastered area and its lintels' concrete.
/// Mortar goes with the bricks laid, so a piece's mortar shrinks with its bricks.
/// </summary>
public sealed record PieceQuantities(
    PieceName Name,
    float LengthM,
    float GrossBricks,
    float OpeningBricks,
    float LintelBricks,
    MasonryFigures Net,
    float PlasterSquareMetres,
    double LintelCubicMetres,
    int Openings)
{
    public static PieceQuantities Of(WallPiece piece, BillSettings settings, WallSize size)
    {
        float share = piece.CountedShare;
        MasonryFigures gross = piece.Gross.Times(share);
        float openingBricks = Math.Min(piece.Openings.Sum(o => o.Bricks) * share, gross.Bricks);
        double lintels = settings.LintelsOn ? piece.Openings.Sum(o => LintelConcrete.Over(o.WidthM, size.ThicknessM)) * share : 0.0;
        double volume = (double)piece.CountedLengthM * size.HeightM * size.ThicknessM;
        float lintelBricks = volume > 0.0
            ? (float)Math.Min(gross.Bricks * lintels / volume, gross.Bricks - openingBricks)
            : 0f;
        float laid = gross.Bricks - openingBricks - lintelBricks;
        MasonryFigures net = gross.Bricks > 0f ? gross.Times(laid / gross.Bricks) : MasonryFigures.None;
        float plaster = PlasterArea.Of(piece.CountedLengthM, size.HeightM, size.ThicknessM, settings.PlasterFaces,
            share > 0f ? piece.Openings.Select(o => (o.WidthM, o.HeightM)) : []);
        return new PieceQuantities(piece.Name, piece.LengthM, gross.Bricks, openingBricks, lintelBricks, net, plaster, lintels, piece.Openings.Count);
    }
}

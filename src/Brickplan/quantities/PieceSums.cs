namespace Brickplan.Quantities;

/// <summary>
/// What the pieces of brickwork take together, summed in one pass in the pieces' order and, as
/// <see cref="Enumerable.Sum{TSource}(IEnumerable{TSource}, Func{TSource, float})"/> sums, in
/// double precision rounded once at the end: the bill asks in every frame a drag changes the plan.
/// </summary>
public readonly record struct PieceSums(
    float GrossBricks,
    float OpeningBricks,
    float LintelBricks,
    float LaidBricks,
    float MortarBags,
    float MortarCement,
    float MortarSand,
    float PlasterSquareMetres,
    double LintelCubicMetres)
{
    public static PieceSums Of(IReadOnlyList<PieceQuantities> pieces)
    {
        double gross = 0, openings = 0, lintelBricks = 0, laid = 0, bags = 0, cement = 0, sand = 0, plaster = 0, lintels = 0;
        for (int i = 0; i < pieces.Count; i++)
        {
            PieceQuantities piece = pieces[i];
            gross += piece.GrossBricks;
            openings += piece.OpeningBricks;
            lintelBricks += piece.LintelBricks;
            laid += piece.Net.Bricks;
            bags += piece.Net.CementBags;
            cement += piece.Net.CementCubicFeet;
            sand += piece.Net.SandCubicFeet;
            plaster += piece.PlasterSquareMetres;
            lintels += piece.LintelCubicMetres;
        }
        return new PieceSums((float)gross, (float)openings, (float)lintelBricks, (float)laid, (float)bags, (float)cement, (float)sand,
            (float)plaster, lintels);
    }
}

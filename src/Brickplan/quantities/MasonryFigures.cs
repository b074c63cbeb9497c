namespace Brickplan.Quantities;

/// <summary>The materials of a stretch of brickwork: its bricks, its wet mortar, and the cement and sand of that mortar.</summary>
public sealed record MasonryFigures(
    float Bricks,
    float WetMortarCubicFeet,
    float CementCubicFeet,
    float CementKg,
    float CementBags,
    float SandCubicFeet)
{
    public static readonly MasonryFigures None = new(0f, 0f, 0f, 0f, 0f, 0f);

    /// <summary>The same brickwork in a share of the size (all its figures grow with its volume).</summary>
    public MasonryFigures Times(float share) => new(
        Bricks * share, WetMortarCubicFeet * share, CementCubicFeet * share, CementKg * share, CementBags * share, SandCubicFeet * share);
}

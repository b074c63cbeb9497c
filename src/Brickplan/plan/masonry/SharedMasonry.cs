using Brickplan.App;

namespace Brickplan.Plan.Masonry;

/// <summary>
/// Where the plan counts masonry twice, and how much: every room side lying on a wall, and the
/// length to leave out so each such stretch is counted once (per room side, the stretch the walls
/// cover, however many walls lie there).
/// </summary>
public sealed record SharedMasonry(IReadOnlyList<SharedRun> Runs, float LeftOutLength)
{
    public static readonly SharedMasonry None = new([], 0f);

    /// <summary>The figures of the masonry to leave out, worked out as for a wall of that length.</summary>
    public WallEstimate LeftOut => LeftOutLength > 0f ? WallEstimate.ForLength(LeftOutLength) : default;
}

/*
 * Checks WallSideGrid.Pairs against a plain comparison of every wall with every side. Piece makes
 * random segments, to which the test adds a few awkward ones, and Meet is the reference rule for
 * which bounding boxes touch. The grid must give exactly the same pairs, both on a compact plan
 * and on one with a house 30000 units away.
 */
using System.Numerics;
using Brickplan.Plan.Masonry;

namespace Brickplan.Tests.Plan.Masonry;

public sealed class WallSideGridTests
{
    /// <summary>
    /// The start lies in a square of side reach at around. The piece then runs up to 6 along +x or
    /// +y, or up to 4 either way on both axes.
    /// </summary>
    private static (Vector2, Vector2) Piece(Random random, Vector2 around, float reach)
    {
        Vector2 from = around + new Vector2(random.NextSingle(), random.NextSingle()) * reach;
        // Most pieces run along x or y, as walls do; some at any angle.
        Vector2 step = random.Next(3) switch
        {
            0 => new Vector2(random.NextSingle() * 6f, 0f),
            1 => new Vector2(0f, random.NextSingle() * 6f),
            _ => new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 8f,
        };
        return (from, from + step);
    }

    /// <summary>
    /// Both boxes grow by the margin, so at 0.01 boxes up to 0.02 apart still meet, and touching
    /// counts.
    /// </summary>
    private static bool Meet((Vector2 From, Vector2 To) a, (Vector2 From, Vector2 To) b, float margin) =>
        MathF.Min(a.From.X, a.To.X) - margin <= MathF.Max(b.From.X, b.To.X) + margin
        && MathF.Min(b.From.X, b.To.X) - margin <= MathF.Max(a.From.X, a.To.X) + margin
        && MathF.Min(a.From.Y, a.To.Y) - margin <= MathF.Max(b.From.Y, b.To.Y) + margin
        && MathF.Min(b.From.Y, b.To.Y) - margin <= MathF.Max(a.From.Y, a.To.Y) + margin;

    [Theory]
    [InlineData(1, 0f)]
    [InlineData(2, 30000f)]
    public void The_grid_pairs_every_wall_and_side_whose_boxes_meet_and_no_others_near_and_far_from_the_origin(int seed, float far)
    {
        // The fixed seed makes a failing plan repeatable.
        var random = new Random(seed);
        var walls = Enumerable.Range(0, 300).Select(_ => Piece(random, Vector2.Zero, 40f)).ToList();
        var sides = Enumerable.Range(0, 500).Select(_ => Piece(random, Vector2.Zero, 40f)).ToList();
        // A wall across the whole plan, pieces on the plan's edges, and a house far out.
        walls.Add((new Vector2(-5f, -5f), new Vector2(50f, 48f)));
        walls.Add((new Vector2(far, far), new Vector2(far + 4f, far)));
        // This side lies 0.005 above the far wall and within its length. Floats near 30000 are
        // about 0.002 apart, so the offset survives there.
        sides.Add((new Vector2(far + 1f, far + 0.005f), new Vector2(far + 3f, far + 0.005f)));
        // A side of no length must be paired by the same rule as the others.
        sides.Add((new Vector2(46f, 0f), new Vector2(46f, 0f)));

        List<(int Wall, int Side)> pairs = WallSideGrid.Pairs(walls, sides, 0.01f);

        var expected = (from w in Enumerable.Range(0, walls.Count) from s in Enumerable.Range(0, sides.Count)
                        where Meet(walls[w], sides[s], 0.01f) select (w, s)).ToList();
        // The reference is already sorted by wall and then side, so only the grid's pairs need
        // sorting. A pair reported twice would fail here.
        Assert.Equal(expected, pairs.Order());
        // These indices are the far wall and the side along it, so the comparison above cannot
        // pass with both lists lacking that pair.
        Assert.Contains((walls.Count - 1, sides.Count - 2), pairs);
    }
}

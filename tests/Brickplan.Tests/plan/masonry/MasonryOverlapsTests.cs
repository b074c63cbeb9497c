/*
 * Checks that MasonryOverlaps.Find reports where room sides lie along walls and how much masonry
 * is therefore left out of the totals. The theory lays walls against one 4 by 3 room and compares
 * the runs, written as text by Described, and the length left out. The facts cover a wall shared
 * by two rooms and the cases where nothing is shared. Walls and rooms are built from plain
 * numbers, each with a named scene object that the results are recognised by.
 */
using System.Numerics;
using Brickplan.Plan.Masonry;
using Brickplan.Platform.Scene;

namespace Brickplan.Tests.Plan.Masonry;

public sealed class MasonryOverlapsTests
{
    /// <summary>
    /// A side has the number of its first corner: 0 is the bottom, 1 the right, 2 the top from x =
    /// 4 to 0, and 3 the left from y = 3 to 0. Runs go in the side's direction, whichever way the
    /// wall was drawn.
    /// </summary>
    private static readonly Vector2[] FourByThree = [new(0, 0), new(4, 0), new(4, 3), new(0, 3)];

    /// <summary>Walls from a flat list of x0, y0, x1, y1 groups, named wall0, wall1...</summary>
    private static List<MasonryWall> Walls(float[] ends) =>
        Enumerable.Range(0, ends.Length / 4)
            .Select(i => new MasonryWall(new SceneObject("wall" + i), new Vector2(ends[4 * i], ends[4 * i + 1]), new Vector2(ends[4 * i + 2], ends[4 * i + 3])))
            .ToList();

    private static MasonryRoom Room(string name, params Vector2[] corners) => new(new SceneObject(name), corners);

    /// <summary>A run as "wall on side N from (x, y) to (x, y)", "whole" where the wall lies wholly on the side.</summary>
    private static string Described(SharedRun run) =>
        FormattableString.Invariant($"{run.Wall.Name} on side {run.Side} ({run.From.X:F2}, {run.From.Y:F2}) ({run.To.X:F2}, {run.To.Y:F2})")
        + (run.WallWhollyOnSide ? " whole" : "");

    /// <summary>
    /// The rows straddle both limits: a wall 0.009 off the side is shared and one 0.011 off is not;
    /// an overlap of 0.02 counts and one of 0.009 does not. Walls from 0 to 3 and 2 to 4 give runs
    /// of 3 and 2 but leave out 4, because the stretch they both cover counts once. Runs come in
    /// side order, so wall1 on side 0 precedes wall0 on side 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 4, 0 }, 4f, new[] { "wall0 on side 0 (0.00, 0.00) (4.00, 0.00) whole" })]
    [InlineData(new[] { 4f, 0, 0, 0 }, 4f, new[] { "wall0 on side 0 (0.00, 0.00) (4.00, 0.00) whole" })]
    [InlineData(new[] { 0f, 0.009f, 4, 0.009f }, 4f, new[] { "wall0 on side 0 (0.00, 0.00) (4.00, 0.00) whole" })]
    [InlineData(new[] { 0f, 0.011f, 4, 0.011f }, 0f, new string[0])]
    [InlineData(new[] { 1f, 0, 2, 0 }, 1f, new[] { "wall0 on side 0 (1.00, 0.00) (2.00, 0.00) whole" })]
    [InlineData(new[] { -1f, 0, 5, 0 }, 4f, new[] { "wall0 on side 0 (0.00, 0.00) (4.00, 0.00)" })]
    [InlineData(new[] { 3.98f, 0, 6, 0 }, 0.02f, new[] { "wall0 on side 0 (3.98, 0.00) (4.00, 0.00)" })]
    [InlineData(new[] { 3.991f, 0, 6, 0 }, 0f, new string[0])]
    [InlineData(new[] { 4f, 0, 6, 0 }, 0f, new string[0])]
    [InlineData(new[] { 0f, -1, 0, 4 }, 3f, new[] { "wall0 on side 3 (0.00, 3.00) (0.00, 0.00)" })]
    [InlineData(new[] { 0f, 0, 4, 3 }, 0f, new string[0])]
    [InlineData(new[] { 1f, 0, 1, 0 }, 0f, new string[0])]
    [InlineData(new[] { 0f, 0, 3, 0, 2, 0, 4, 0 }, 4f, new[] { "wall0 on side 0 (0.00, 0.00) (3.00, 0.00) whole", "wall1 on side 0 (2.00, 0.00) (4.00, 0.00) whole" })]
    [InlineData(new[] { 0f, 3, 4, 3, 4, 0, 0, 0 }, 8f, new[] { "wall1 on side 0 (0.00, 0.00) (4.00, 0.00) whole", "wall0 on side 2 (4.00, 3.00) (0.00, 3.00) whole" })]
    public void A_side_on_a_wall_line_within_a_centimetre_shares_the_stretch_they_overlap_by_more_than_a_centimetre(
        float[] walls, float leftOut, string[] runs)
    {
        SharedMasonry shared = MasonryOverlaps.Find(Walls(walls), [Room("room", FourByThree)]);

        Assert.Equal(runs, shared.Runs.Select(Described));
        Assert.Equal(leftOut, shared.LeftOutLength, 1e-4f);
    }

    [Fact]
    public void A_wall_between_two_rooms_is_left_out_of_both_so_its_masonry_counts_once()
    {
        MasonryRoom left = Room("left", FourByThree);
        MasonryRoom right = Room("right", new(4, 0), new(8, 0), new(8, 3), new(4, 3));

        SharedMasonry shared = MasonryOverlaps.Find(Walls([4f, 0, 4, 3]), [left, right]);

        Assert.Equal([("left", 1), ("right", 3)], shared.Runs.Select(r => (r.Room.Name, r.Side)));
        // The same 3 m is counted three times, by the wall and by a side of each room. Leaving out
        // 3 m for each room gives 6 and keeps one count.
        Assert.Equal(6f, shared.LeftOutLength, 1e-4f);
        // 787.4016 is the brick count of 3 m of wall, about 262.467 a metre.
        Assert.Equal(2f * 787.4016f, shared.LeftOut.TotalBricksUseForThisWall, 0.01f);
    }

    [Fact]
    public void Nothing_is_shared_without_walls_or_rooms_and_a_room_far_away_shares_nothing()
    {
        // With either list empty the shared None instance itself comes back, hence Same and not
        // Equal.
        Assert.Same(SharedMasonry.None, MasonryOverlaps.Find(Walls([0f, 0, 4, 0]), []));
        Assert.Same(SharedMasonry.None, MasonryOverlaps.Find([], [Room("room", FourByThree)]));
        Assert.Empty(MasonryOverlaps.Find(Walls([0f, 0, 4, 0]), [Room("far", FourByThree.Select(c => c + new Vector2(30000, 0)).ToArray())]).Runs);
        Assert.Equal(0f, SharedMasonry.None.LeftOut.TotalBricksUseForThisWall);
    }
}

/*
 * Tests WallLoops.Around on bare line segments, without an app or a scene. Each test adds walls to
 * a 4 by 4 square or takes one away, asks for the loop round a point, and compares the corners as
 * one sorted text.
 */
using System.Numerics;
using Brickplan.Plan.Rooms;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class WallLoopsTests
{
    private static readonly (Vector2, Vector2)[] Square =
        [(new(0, 0), new(4, 0)), (new(4, 0), new(4, 4)), (new(4, 4), new(0, 4)), (new(0, 4), new(0, 0))];

    /// <summary>
    /// A null result, meaning no loop holds the point, becomes "none". Sorting drops the starting
    /// corner and direction from the comparison.
    /// </summary>
    private static string Loop(IEnumerable<(Vector2, Vector2)> walls, Vector2 point) =>
        WallLoops.Around(walls.ToList(), point) is { } corners ? string.Join(" ", corners.Select(c => $"{c.X:0.##},{c.Y:0.##}").Order()) : "none";

    /// <summary>
    /// The diagonals meet at (2, 2), which becomes a corner though no wall ends there. A point
    /// outside the square gets no loop, not the outer ring.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, "0,0 2,2 4,0")]
    [InlineData(3f, 2f, "2,2 4,0 4,4")]
    [InlineData(5f, 2f, "none")]
    public void Walls_crossing_inside_a_square_cut_it_into_the_loops_around_each_point(float x, float y, string corners)
    {
        (Vector2, Vector2)[] diagonals = [(new(0, 0), new(4, 4)), (new(0, 4), new(4, 0))];

        Assert.Equal(corners, Loop(Square.Concat(diagonals), new Vector2(x, y)));
    }

    [Fact]
    public void Walls_that_overlap_or_lie_twice_and_a_wall_ending_short_of_a_side_leave_the_square_as_it_is()
    {
        (Vector2, Vector2)[] extra = [(new(1, 0), new(3, 0)), (new(4, 4), new(0, 4)), (new(2, 2), new(2, 3.5f))];

        Assert.Equal("0,0 0,4 4,0 4,4", Loop(Square.Concat(extra), new Vector2(1, 1)));
    }

    [Fact]
    public void A_square_with_one_side_missing_holds_no_loop()
    {
        // Taking three walls drops the left side, from (0, 4) to (0, 0), so nothing closes round
        // the centre.
        Assert.Equal("none", Loop(Square.Take(3), new Vector2(2, 2)));
    }
}

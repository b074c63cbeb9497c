/*
 * Checks the filled pieces and outlines that WallBands.Build makes from wall centre lines, with no
 * openings. Two theories run over one table of joints and test sampled points: no outline may run
 * inside a band, and every wall must be filled to its thickness. The facts then pin down exact
 * corners for free ends, mitres, T joints, sharp turns, near misses and walls of no length. The
 * polygon helpers at the end decide what counts as inside, on an edge or the same corner, with
 * tolerances far below the half thickness of 0.1.
 */
using System.Numerics;
using Brickplan.Plan.Drawing;

namespace Brickplan.Tests.Plan.Drawing;

public sealed class WallBandsTests
{
    private const float Thickness = 0.2f;
    private const float Half = Thickness / 2f;
    /// <summary>
    /// The largest gap that is still joined: the table's stem starting 0.05 off a centre line is
    /// within it, while walls 0.2 apart are not.
    /// </summary>
    private const float Reach = 0.15f;

    private static WallBand[] Bands(params BandWall[] walls) => WallBands.Build(walls, [], Thickness, Reach);

    private static BandWall Wall(float x0, float y0, float x1, float y1) => new(new Vector2(x0, y0), new Vector2(x1, y1));

    /// <summary>
    /// Each row is a name, used in failure messages, and the walls that meet. In the 60 degree row
    /// the second wall ends at (2, 3.4641), which is 4 long at 60 degrees to the first, since 4 cos
    /// 60 = 2 and 4 sin 60 = 3.4641.
    /// </summary>
    public static TheoryData<string, BandWall[]> Meetings => new()
    {
        { "L", [Wall(0, 0, 4, 0), Wall(4, 0, 4, 3)] },
        { "L drawn the other way", [Wall(4, 0, 0, 0), Wall(4, 3, 4, 0)] },
        { "L at 60 degrees", [Wall(0, 0, 4, 0), Wall(4, 0, 2, 3.4641f)] },
        { "T of three ends", [Wall(0, 0, 4, 0), Wall(4, 0, 8, 0), Wall(4, 0, 4, 3)] },
        { "T on a wall's middle", [Wall(0, 0, 8, 0), Wall(4, 0.05f, 4, 3)] },
        { "X of four ends", [Wall(0, 0, 4, 0), Wall(4, 0, 8, 0), Wall(4, 0, 4, 3), Wall(4, -3, 4, 0)] },
        { "X of two walls", [Wall(0, 0, 8, 0), Wall(4, -3, 4, 3)] },
        { "square of four walls", [Wall(0, 0, 4, 0), Wall(4, 0, 4, 3), Wall(4, 3, 0, 3), Wall(0, 3, 0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Meetings))]
    public void No_outline_runs_through_another_band_where_walls_meet(string meeting, BandWall[] walls)
    {
        WallBand[] bands = Bands(walls);

        // The pieces of all bands are pooled, the outline's own band included. A point on its own
        // band's edge is at distance 0, which StrictlyInside does not count.
        Vector2[][] pieces = bands.SelectMany(b => b.Pieces).ToArray();
        foreach (Vector2 point in bands.SelectMany(b => b.Outline).SelectMany(Samples))
            Assert.False(pieces.Any(p => StrictlyInside(p, point)), $"{meeting}: the outline point {point} lies inside a band");
    }

    [Theory]
    [MemberData(nameof(Meetings))]
    public void The_bands_cover_every_wall_to_its_thickness_right_up_to_the_joints(string meeting, BandWall[] walls)
    {
        WallBand[] bands = Bands(walls);

        Vector2[][] pieces = bands.SelectMany(b => b.Pieces).ToArray();
        foreach (BandWall wall in walls)
        {
            for (float along = 0f; along <= wall.Length; along += 0.05f)
            {
                // The samples lie on the centre line and at 0.09 to either side, just within the
                // faces at 0.1. At along = 0 they can fall on a piece's end edge, which Inside
                // accepts.
                foreach (float across in (ReadOnlySpan<float>)[-Half * 0.9f, 0f, Half * 0.9f])
                {
                    Vector2 point = wall.At(along, across);
                    Assert.True(pieces.Any(p => Inside(p, point)), $"{meeting}: {point} on a wall is not filled");
                }
            }
        }
    }

    [Fact]
    public void An_unjoined_wall_is_a_rectangle_of_its_thickness_with_square_ends_outlined_all_round()
    {
        WallBand band = Bands(Wall(1, 1, 5, 1))[0];

        Vector2[] piece = Assert.Single(band.Pieces);
        AssertSameCorners([new(1, 1 - Half), new(5, 1 - Half), new(5, 1 + Half), new(1, 1 + Half)], piece);
        BandLine outline = Assert.Single(band.Outline);
        Assert.True(outline.Closed);
        AssertSameCorners(piece, outline.Points);
    }

    [Fact]
    public void An_L_corner_is_mitred_both_bands_ending_on_the_same_outer_and_inner_corners_left_open_between_them()
    {
        WallBand[] bands = Bands(Wall(0, 0, 4, 0), Wall(4, 0, 4, 3));

        // The first wall arrives at (4, 0) along +x and the second leaves along +y, so the faces
        // cross at (4.1, -0.1) outside the turn and (3.9, 0.1) inside it.
        Vector2 outer = new(4 + Half, -Half), inner = new(4 - Half, Half);
        foreach (WallBand band in bands)
        {
            Vector2[] piece = Assert.Single(band.Pieces);
            Assert.Contains(piece, p => Vector2.Distance(p, outer) < 1e-4f);
            Assert.Contains(piece, p => Vector2.Distance(p, inner) < 1e-4f);
            BandLine outline = Assert.Single(band.Outline);
            // The edge between the two mitre corners is shared with the other band and must not be
            // drawn, so the line cannot be closed.
            Assert.False(outline.Closed);
            // The line runs from one mitre corner round the free end to the other.
            Assert.Equal(new[] { inner, outer }.OrderBy(p => p.X).ToArray(), new[] { outline.Points[0], outline.Points[^1] }.OrderBy(p => p.X).ToArray(), new Near());
        }
    }

    [Fact]
    public void A_T_leaves_the_through_walls_face_open_only_where_the_stem_joins_it()
    {
        WallBand[] bands = Bands(Wall(0, 0, 8, 0), Wall(4, 0, 4, 3));

        // One line round the through wall, open between the stem's faces; its far face runs straight past.
        BandLine through = Assert.Single(bands[0].Outline);
        Assert.False(through.Closed);
        Assert.Equal(new[] { new Vector2(4 - Half, Half), new Vector2(4 + Half, Half) }, new[] { through.Points[0], through.Points[^1] }.OrderBy(p => p.X).ToArray(), new Near());
        // Both ends of the line are on the near face, so finding the far corners on it shows that
        // it goes the long way round the wall.
        Assert.Contains(new Vector2(0, -Half), through.Points);
        Assert.Contains(new Vector2(8, -Half), through.Points);
        // The stem's line ends on the same two points, (3.9, 0.1) and (4.1, 0.1), so the two
        // outlines join up without a gap.
        BandLine stem = Assert.Single(bands[1].Outline);
        Assert.Equal(new[] { new Vector2(4 - Half, Half), new Vector2(4 + Half, Half) }, new[] { stem.Points[0], stem.Points[^1] }.OrderBy(p => p.X).ToArray(), new Near());
    }

    [Fact]
    public void A_very_sharp_turn_is_bevelled_instead_of_reaching_far_past_the_joint()
    {
        // The walls are only about 5.7 degrees apart. A full mitre would put the outer corner 0.1
        // / sin 2.86, about 2 units, past the joint.
        WallBand[] bands = Bands(Wall(0, 0, 4, 0), Wall(4, 0, 0, 0.4f));

        float farthest = bands.SelectMany(b => b.Pieces).SelectMany(p => p).Max(p => p.X);
        Assert.True(farthest < 4f + JointCorners.MitreLimit * Half, $"the band reaches {farthest}");
        // The bevel shows up as a three-cornered piece on the first band.
        Assert.Contains(bands[0].Pieces, p => p.Length == 3);
    }

    [Fact]
    public void Walls_apart_by_more_than_the_reach_are_not_joined()
    {
        // The gap of 0.2 is above the reach of 0.15, so each wall keeps four square corners and a
        // closed outline.
        WallBand[] bands = Bands(Wall(0, 0, 4, 0), Wall(4.2f, 0, 4.2f, 3));

        Assert.All(bands, b => Assert.True(Assert.Single(b.Outline).Closed));
    }

    [Fact]
    public void A_wall_of_no_length_draws_nothing()
    {
        // The wall still gets its entry in the result, so bands keep matching walls by index; only
        // its contents are empty.
        WallBand band = Bands(Wall(2, 2, 2, 2))[0];

        Assert.Empty(band.Pieces);
        Assert.Empty(band.Outline);
    }

    private static IEnumerable<Vector2> Samples(BandLine line)
    {
        // A closed line has one more segment, from its last point back to its first, which the
        // modulo below wraps round to. An open line of 5 points has 4 segments.
        int count = line.Closed ? line.Points.Length : line.Points.Length - 1;
        for (int i = 0; i < count; i++)
        {
            Vector2 a = line.Points[i], b = line.Points[(i + 1) % line.Points.Length];
            // k runs from 1 to 19, so each segment gives 19 points between its ends and never the
            // corners themselves.
            for (int k = 1; k < 20; k++)
                yield return Vector2.Lerp(a, b, k / 20f);
        }
    }

    /// <summary>Inside by more than a little, so a point on a shared edge does not count.</summary>
    private static bool StrictlyInside(Vector2[] polygon, Vector2 point) =>
        Inside(polygon, point) && DistanceToEdges(polygon, point) > 1e-3f;

    /// <summary>
    /// Points within 1e-4 of an edge count as inside, so samples on a border or on the seam of two
    /// pieces pass. Other points are decided by the parity of the edges crossed by a ray towards
    /// +x.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        if (DistanceToEdges(polygon, point) < 1e-4f)
            return true;
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            // Only an edge with one end above the point's y and the other not above it is tested.
            // That rules out horizontal edges, so the division by b.Y - a.Y never meets zero.
            Vector2 a = polygon[i], b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private static float DistanceToEdges(Vector2[] polygon, Vector2 point)
    {
        float best = float.MaxValue;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            Vector2 a = polygon[j], b = polygon[i], ab = b - a;
            // t is the nearest point's place along the edge, clamped to its ends. An edge of no
            // length would divide by zero, so it takes t = 0 and is measured as a point.
            float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            best = MathF.Min(best, Vector2.Distance(point, a + ab * t));
        }
        return best;
    }

    /// <summary>
    /// The order and the starting corner may differ. The equal counts keep extra corners from going
    /// unnoticed.
    /// </summary>
    private static void AssertSameCorners(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        foreach (Vector2 corner in expected)
            Assert.Contains(actual, p => Vector2.Distance(p, corner) < 1e-4f);
    }

    /// <summary>
    /// Lets Assert.Equal compare point lists with a tolerance, element by element in order.
    /// </summary>
    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Points that are close but not equal must share a hash code, and a constant is a simple
        /// way to ensure it.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}

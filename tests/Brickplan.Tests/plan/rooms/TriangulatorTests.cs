/*
 * Pins down the polygon code used for room areas and fills: the sign of the area, the exact
 * triangle order and the treatment of points on an edge. Counter-clockwise corners give a positive
 * area, but the triangles come out clockwise for either input direction.
 */
using System.Numerics;
using Brickplan.Plan.Rooms;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class TriangulatorTests
{
    /// <summary>
    /// Each row holds x, y pairs, the signed area and the index list. A simple polygon of n corners
    /// gives n - 2 triangles, so the six-cornered L has 12 indices, while collinear or too few
    /// points give none. The order is compared exactly, so another valid split would also fail.
    /// </summary>
    public static TheoryData<float[], float, int[]> Polygons => new()
    {
        { [0, 0, 1, 0, 1, 1, 0, 1], 1f, [3, 2, 1, 1, 0, 3] },
        { [0, 0, 0, 1, 1, 1, 1, 0], -1f, [0, 1, 2, 2, 3, 0] },
        { [0, 0, 2, 0, 2, 1, 1, 1, 1, 2, 0, 2], 3f, [0, 5, 3, 3, 2, 0, 5, 4, 3, 2, 1, 0] },
        { [0, 0, 1, 1, 2, 2, 3, 3], 0f, [] },
        { [0, 0, 1, 0], 0f, [] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void Gives_the_signed_area_and_the_clockwise_index_list(float[] xy, float area, int[] triangles)
    {
        var triangulator = new Triangulator(Points(xy));

        Assert.Equal(area, triangulator.Area());
        Assert.Equal(triangles, triangulator.Triangulate());
    }

    [Fact]
    public void No_triangle_of_the_L_shape_covers_its_notch()
    {
        List<Vector2> corners = Points([0, 0, 2, 0, 2, 1, 1, 1, 1, 2, 0, 2]);
        List<int> triangles = new Triangulator(corners).Triangulate();
        // This point is inside the L's bounding square but outside the L.
        var notch = new Vector2(1.5f, 1.5f);

        for (int t = 0; t < triangles.Count; t += 3)
        {
            // Triangles come out clockwise, so test them the other way round.
            Assert.False(Triangulator.InsideTriangle(corners[triangles[t + 2]], corners[triangles[t + 1]], corners[triangles[t]], notch));
        }
    }

    /// <summary>
    /// The first three points lie on the slanted edge, on a corner and on the base. (1, 1) is
    /// beyond the slanted edge, where x + y = 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1f, 0f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(1f, 1f, false)]
    public void A_point_on_an_edge_counts_as_inside(float x, float y, bool inside) =>
        Assert.Equal(inside, Triangulator.InsideTriangle(new(0, 0), new(1, 0), new(0, 1), new(x, y)));

    private static List<Vector2> Points(float[] xy) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToList();
}

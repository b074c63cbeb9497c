/*
 * Checks that a room's floor is filled exactly where the even-odd rule says its outline is inside,
 * for simple, degenerate and self-crossing outlines. The theory places each outline through the
 * app, near the origin and far out, and judges the mesh by area, winding and sampled points. The
 * fact calls FillTriangles.Of directly to pin the triangles of a square, then checks that a
 * crossing outline is still reported. EvenOdd, Inside and Area work from the corners alone, so
 * they are a reference independent of the code under test.
 */
using System.Numerics;
using Brickplan.Plan.Rooms;
using Brickplan.Platform.Drawing;
using Brickplan.SceneSetup;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.Plan.Rooms;

public sealed class FillTrianglesTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// Floats of this size are about 0.002 apart, so rounding that goes unseen near the origin can
    /// show here.
    /// </summary>
    private static readonly Vector2 Far = new(30000f, -30000f);

    private static Vector2[] Corners(float[] xy, Vector2 at) =>
        Enumerable.Range(0, xy.Length / 2).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1]) + at).ToArray();

    /// <summary>
    /// Each row is a name, the corners as flat x, y pairs and the filled area. The L is a 2 by 2
    /// square less a 1 by 1 corner, so 3; the bow tie's sides cross at (2, 1.5), leaving two
    /// triangles of 4 * 1.5 / 2 = 3 each.
    /// </summary>
    public static TheoryData<string, float[], float> Outlines => new()
    {
        { "the 4 by 3 bedroom", [0, 0, 4, 0, 4, 3, 0, 3], 12f },
        { "a corner twice", [0, 0, 4, 0, 4, 0, 4, 3, 0, 3], 12f },
        { "the last corner on the first", [0, 0, 4, 0, 4, 3, 0, 3, 0, 0], 12f },
        { "a corner in line with its neighbours", [0, 0, 2, 0, 4, 0, 4, 3, 0, 3], 12f },
        { "an L with its inner corner twice", [0, 0, 2, 0, 2, 1, 1, 1, 1, 1, 1, 2, 0, 2], 3f },
        { "the ten-corner plan", RoomTemplates.Catalogue[10].corners.SelectMany(c => new[] { c.X, c.Y }).ToArray(), 15f },
        { "a bow tie", [0, 0, 4, 0, 0, 3, 4, 3], 6f },
        // The five points; the pentagon in the middle is crossed twice and stays empty.
        { "a star of five", [0, 3, 1.76f, -2.43f, -2.85f, 0.93f, 2.85f, 0.93f, -1.76f, -2.43f], 6.98f },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_room_is_filled_to_its_full_area_by_the_even_odd_rule_near_the_origin_and_30_km_out(string outline, float[] xy, float area)
    {
        foreach (Vector2 at in new[] { Vector2.Zero, Far })
        {
            Vector2[] corners = Corners(xy, at);
            TriangleMesh fill = RoomScene.Place(_app, corners).Fill!;

            List<(Vector2, Vector2, Vector2)> triangles = Triangles(fill, corners[0]);
            Assert.True(MathF.Abs(triangles.Sum(t => Area(t)) - area) < 0.01f, $"{outline} at {at}: {triangles.Sum(t => Area(t))}");
            // Clockwise triangles give a negative cross product; zero is let through for triangles
            // without area.
            Assert.All(triangles, t => Assert.True(Cross(t.Item2 - t.Item1, t.Item3 - t.Item1) <= 0f, $"{outline}: a triangle runs counter-clockwise"));
            Vector2[] relative = corners.Select(c => c - corners[0]).ToArray();
            // A sample inside must lie in exactly one triangle and one outside in none. This
            // catches a gap and an overlap that cancel out in the total area.
            foreach (Vector2 sample in Samples(relative))
                Assert.Equal(EvenOdd(relative, sample) ? 1 : 0, triangles.Count(t => Inside(t, sample)));
            // The mesh starts with the room's own corners, in order and unchanged; any further
            // vertices come after them.
            Assert.Equal(corners, fill.Vertices.Take(corners.Length).Select(v => new Vector2(v.X, v.Y)));
        }
    }

    [Fact]
    public void A_simple_outline_keeps_the_ear_clipping_of_its_corners_and_a_crossing_one_is_still_reported()
    {
        FillTriangles square = FillTriangles.Of([new(0, 0), new(1, 0), new(1, 1), new(0, 1)]);
        // The indices make the clockwise triangles 3, 2, 1 and 1, 0, 3, which share the diagonal
        // from (1, 0) to (0, 1).
        Assert.Equal([3, 2, 1, 1, 0, 3], square.Triangles);
        Assert.Equal(4, square.Vertices.Count);
        // Corners all on one line enclose nothing, so the result is empty and not an error.
        Assert.Empty(FillTriangles.Of([new(0, 0), new(1, 1), new(2, 2), new(3, 3)]).Triangles);

        RoomScene.Place(_app, Corners([0, 0, 4, 0, 0, 3, 4, 3], Vector2.Zero));
        // Being able to fill a crossing outline must not silence the plan check.
        Assert.Equal([$"self-crossing: {_app.PlanObjects[^1].Name}"], _app.Findings());
    }

    /// <summary>The fill's triangles relative to the first corner, so their arithmetic is not that of a point 30 km out.</summary>
    private static List<(Vector2, Vector2, Vector2)> Triangles(TriangleMesh fill, Vector2 origin)
    {
        Vector2 At(int index) => new Vector2(fill.Vertices[index].X, fill.Vertices[index].Y) - origin;
        return Enumerable.Range(0, fill.Triangles.Count / 3)
            .Select(t => (At(fill.Triangles[3 * t]), At(fill.Triangles[3 * t + 1]), At(fill.Triangles[3 * t + 2]))).ToList();
    }

    /// <summary>Points on a grid over the outline's box, off every whole and half plan unit so none lies on a side.</summary>
    private static IEnumerable<Vector2> Samples(Vector2[] outline)
    {
        Vector2 min = outline.Aggregate(Vector2.Min), max = outline.Aggregate(Vector2.Max);
        for (float x = min.X + 0.0371f; x < max.X; x += 0.1f)
        {
            for (float y = min.Y + 0.0613f; y < max.Y; y += 0.1f)
                yield return new Vector2(x, y);
        }
    }

    /// <summary>
    /// Each side crossed by a ray towards +x flips the answer. From the star's middle two sides are
    /// crossed, so it counts as outside.
    /// </summary>
    private static bool EvenOdd(Vector2[] outline, Vector2 point)
    {
        bool inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            Vector2 a = outline[i], b = outline[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    private static bool Inside((Vector2 A, Vector2 B, Vector2 C) t, Vector2 p)
    {
        // A point is inside when it is on the same side of all three edges, whichever way the
        // triangle runs. Points on an edge are in neither neighbour, and a triangle without area
        // holds none.
        float ab = Cross(t.B - t.A, p - t.A), bc = Cross(t.C - t.B, p - t.B), ca = Cross(t.A - t.C, p - t.C);
        return (ab < 0f && bc < 0f && ca < 0f) || (ab > 0f && bc > 0f && ca > 0f);
    }

    private static float Area((Vector2 A, Vector2 B, Vector2 C) t) => MathF.Abs(Cross(t.B - t.A, t.C - t.A)) / 2f;

    /// <summary>
    /// Positive when v lies counter-clockwise from u, and twice the signed area of the triangle
    /// they span.
    /// </summary>
    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}

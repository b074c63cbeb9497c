/*
 * Measures the preset plans as data: each one is loaded by group and variant through
 * PresetPlans.Load, and its placements are held against fixed counts, spans, index ranges and
 * geometric rules. Two theories take their cases from the Plans table, while the other two tests
 * walk PresetPlans.Groups and the variants from 1 to PresetPlans.Variants. For the geometry, the
 * private helpers turn walls into 2D segments and solid symbols into axis-aligned boxes, so
 * changing a helper changes what counts as a legal plan. The tests share no loaded plan.
 */
using System.Numerics;
using Brickplan.AutoPlan;
using Brickplan.SceneSetup;

namespace Brickplan.Tests.AutoPlan;

public sealed class PresetPlanDataTests
{
    // group, variant, steps, walls, doors, windows, structural, vehicles, furniture, x span, y span, waits in total
    public static IEnumerable<object[]> Plans =>
    [
        new object[] { 4, 1, 61, 19, 11, 8, 1, 2, 20, -4f, 4.2f, -9f, 3f, 59.5f },
        new object[] { 4, 2, 56, 18, 8, 7, 0, 2, 21, -4f, 4.2f, -9f, 3f, 54.5f },
        new object[] { 4, 3, 56, 13, 6, 5, 1, 1, 30, -3.9f, 3.8f, -9.4f, 4f, 55f },
        new object[] { 4, 4, 59, 21, 10, 0, 1, 1, 25, -3.9f, 3.8f, -9.4f, 4f, 58f },
        new object[] { 4, 5, 53, 17, 10, 0, 1, 2, 22, -3.9f, 3.8f, -9.4f, 4f, 52f },
        new object[] { 4, 6, 60, 17, 7, 8, 1, 1, 26, -3.9f, 3.8f, -9.4f, 4f, 59f },
        new object[] { 5, 1, 58, 21, 8, 0, 1, 2, 25, -4.9f, 4.5f, -10.8f, 4.5f, 57f },
        new object[] { 5, 2, 60, 20, 10, 0, 1, 3, 26, -4.9f, 4.5f, -10.8f, 4.5f, 59f },
        new object[] { 5, 3, 69, 26, 11, 0, 0, 0, 31, -5.8f, 5.8f, -7.7f, 4.5f, 68f },
        new object[] { 5, 4, 62, 18, 9, 0, 1, 3, 30, -4.9f, 4.5f, -10.8f, 4.5f, 61f },
        new object[] { 5, 5, 73, 24, 10, 0, 1, 1, 36, -4.9f, 4.5f, -10.8f, 4.5f, 72f },
        new object[] { 5, 6, 54, 19, 8, 0, 1, 1, 24, -4.9f, 4.5f, -10.8f, 4.5f, 53f },
        new object[] { 6, 1, 63, 19, 6, 9, 2, 3, 24, -5.075f, 5.325f, -9.646f, 5.7f, 62f },
        new object[] { 6, 2, 65, 19, 11, 0, 0, 1, 33, -5.1f, 5.4f, -9.6f, 5.6f, 64f },
        new object[] { 6, 3, 63, 21, 11, 0, 3, 1, 29, -5.1f, 5.4f, -9.6f, 5.6f, 62f },
        new object[] { 6, 4, 61, 22, 11, 0, 2, 1, 26, -5.1f, 5.4f, -9.6f, 5.6f, 60f },
        new object[] { 6, 5, 53, 18, 9, 0, 3, 1, 24, -5.1f, 5.4f, -9.6f, 5.6f, 52f },
        new object[] { 6, 6, 64, 19, 8, 8, 2, 1, 27, -5.1f, 5.4f, -9.6f, 5.6f, 63f },
        new object[] { 7, 1, 62, 20, 11, 0, 4, 1, 29, -5.3f, 5.4f, -11.1f, 5.6f, 61f },
        new object[] { 7, 2, 52, 21, 11, 0, 1, 1, 18, -5.3f, 5.4f, -11.1f, 5.6f, 51f },
        new object[] { 7, 3, 59, 26, 9, 0, 2, 1, 21, -5.3f, 5.4f, -11.1f, 5.6f, 58f },
        new object[] { 7, 4, 54, 21, 9, 0, 2, 1, 22, -5.3f, 5.4f, -11.1f, 5.6f, 53f },
        new object[] { 7, 5, 62, 20, 10, 0, 3, 1, 28, -5.3f, 5.4f, -11.1f, 5.6f, 61f },
        new object[] { 7, 6, 43, 18, 7, 0, 2, 2, 14, -5.3f, 5.4f, -11.1f, 5.6f, 42f },
    ];

    /// <summary>
    /// xUnit binds a row to the parameters by position, so both must change together. The step
    /// count can exceed the sum of the six kinds: group 4 variant 4 has 21 + 10 + 0 + 1 + 1 + 25 =
    /// 58 placements but 59 steps.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plans))]
    public void Each_plan_holds_its_counts_spans_and_waits(int group, int variant, int steps, int walls, int doors, int windows,
        int structural, int vehicles, int furniture, float minX, float maxX, float minY, float maxY, float waits)
    {
        PresetPlan plan = PresetPlans.Load(group, variant);
        List<PlanPlacement> all = plan.Placements.ToList();
        // Pins the plan's own identity first, so the figures below are known to belong to this
        // row.
        Assert.Equal((group, variant), (plan.group, plan.variant));
        Assert.Equal(walls, Count(all, PlanPlacement.Wall));
        // The two outer walls are part of the wall count above, not extra to it.
        Assert.Equal(2, all.Count(p => p.kind == PlanPlacement.Wall && p.outerwall));
        Assert.Equal(doors, Count(all, PlanPlacement.Door));
        Assert.Equal(windows, Count(all, PlanPlacement.Window));
        Assert.Equal(structural, Count(all, PlanPlacement.Structural));
        Assert.Equal(vehicles, Count(all, PlanPlacement.Vehicle));
        Assert.Equal(furniture, Count(all, PlanPlacement.Furniture));
        // Where the last step ends with a wait, the finish one wait later counts as a step of its own.
        bool finishWaits = plan.steps[^1].wait > 0f;
        Assert.Equal(steps, plan.steps.Count + (finishWaits ? 1 : 0));
        // The waits are compared to three decimals, because summing dozens of floats can leave a
        // small rounding error.
        Assert.Equal(waits, plan.steps.Sum(s => s.wait), 3);
        // Both ends go in, since a wall may run in either direction. Symbols are left out, so the
        // spans are those of the walls alone.
        float[] xs = Walls(plan).SelectMany(w => new[] { w.A.X, w.B.X }).ToArray();
        float[] ys = Walls(plan).SelectMany(w => new[] { w.A.Y, w.B.Y }).ToArray();
        // There is no tolerance here: moving an outermost wall end changes the span and fails the
        // row.
        Assert.Equal((minX, maxX, minY, maxY), (xs.Min(), xs.Max(), ys.Min(), ys.Max()));
    }

    /// <summary>
    /// An outer wall has to lie on the plan's top edge and another on one side; which side depends
    /// on the group.
    /// </summary>
    [Fact]
    public void The_dimension_walls_are_the_top_edge_and_the_side_of_the_plot_group()
    {
        foreach (int group in PresetPlans.Groups)
            for (int variant = 1; variant <= PresetPlans.Variants; variant++)
            {
                PresetPlan plan = PresetPlans.Load(group, variant);
                (Vector2 A, Vector2 B)[] outer = plan.Placements.Where(p => p.kind == PlanPlacement.Wall && p.outerwall).Select(Wall).ToArray();
                float top = Walls(plan).Max(w => MathF.Max(w.A.Y, w.B.Y));
                // Groups up to 5 carry the side wall at the largest X, later groups at the
                // smallest. Start points are enough to find it when the outermost wall is
                // vertical, as both its ends then share one X.
                float side = group <= 5 ? Walls(plan).Max(w => w.A.X) : Walls(plan).Min(w => w.A.X);
                // Exact float equality works because the extreme was picked from these same wall
                // coordinates, not calculated.
                Assert.Contains(outer, w => w.A.Y == top && w.B.Y == top);
                Assert.Contains(outer, w => w.A.X == side && w.B.X == side);
            }
    }

    /// <summary>
    /// Both bounds are inclusive. Furniture is the one kind whose range starts above zero, at 20.
    /// </summary>
    [Theory]
    [InlineData(PlanPlacement.Door, 0, 9)]
    [InlineData(PlanPlacement.Window, 0, 8)]
    [InlineData(PlanPlacement.Structural, 0, 8)]
    [InlineData(PlanPlacement.Vehicle, 0, 10)]
    [InlineData(PlanPlacement.Furniture, 20, 78)]
    public void Every_plan_keeps_to_the_index_range_of_each_kind_and_the_catalogue_holds_it(string kind, int first, int last)
    {
        int listed = kind switch
        {
            PlanPlacement.Door => DecorationTemplates.Doors.Count,
            PlanPlacement.Window => DecorationTemplates.Windows.Count,
            PlanPlacement.Structural => DecorationTemplates.Structural.Count,
            PlanPlacement.Vehicle => DecorationTemplates.Vehicles.Count,
            _ => DecorationTemplates.Furniture.Count,
        };
        // Indexes count from zero, so a last index of 9 needs at least ten entries in the
        // catalogue.
        Assert.True(listed > last, $"the catalogue lists {listed} of kind {kind}");
        // A plan without the kind passes, as there is nothing to check; group 5 variant 3, for
        // one, has no windows, structural parts or vehicles.
        foreach (int group in PresetPlans.Groups)
            for (int variant = 1; variant <= PresetPlans.Variants; variant++)
                Assert.All(PresetPlans.Load(group, variant).Placements.Where(p => p.kind == kind),
                    p => Assert.InRange(p.index, first, last));
    }

    /// <summary>
    /// Openings must touch a wall, so they are exempt from the crossing and overlap rules that the
    /// solid symbols have to meet.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plans))]
    public void Doors_and_windows_sit_on_walls_and_nothing_else_overlaps_or_crosses_a_wall(int group, int variant,
        int steps, int walls, int doors, int windows, int structural, int vehicles, int furniture, float minX, float maxX, float minY, float maxY, float waits)
    {
        // The shared table supplies fourteen values, and a theory must accept them all; the
        // discard marks the ones this test does not need as used.
        _ = (steps, walls, doors, windows, structural, vehicles, furniture, minX, maxX, minY, maxY, waits);
        PresetPlan plan = PresetPlans.Load(group, variant);
        (Vector2 A, Vector2 B)[] wallLines = Walls(plan).ToArray();
        List<PlanPlacement> symbols = plan.Placements.Where(p => p.kind != PlanPlacement.Wall).ToList();
        // Only the opening's centre is tested, and it may lie up to 0.05 from the nearest wall
        // segment.
        foreach (PlanPlacement opening in symbols.Where(IsOpening))
            Assert.True(wallLines.Any(w => DistanceToSegment(Position(opening), w) < 0.05f), $"{opening.kind} at {Position(opening)} is off every wall");
        List<PlanPlacement> solid = symbols.Where(p => !IsOpening(p)).ToList();
        foreach (PlanPlacement symbol in solid)
            Assert.DoesNotContain(wallLines, w => Crosses(Footprint(symbol), w));
        // Starting j at i + 1 visits each pair once and never compares a symbol with itself.
        for (int i = 0; i < solid.Count; i++)
            for (int j = i + 1; j < solid.Count; j++)
                Assert.False(Overlap(Footprint(solid[i]), Footprint(solid[j])), $"{solid[i].kind} at {Position(solid[i])} overlaps {solid[j].kind} at {Position(solid[j])}");
    }

    private static int Count(List<PlanPlacement> all, string kind) => all.Count(p => p.kind == kind);

    private static bool IsOpening(PlanPlacement p) => p.kind is PlanPlacement.Door or PlanPlacement.Window;

    private static IEnumerable<(Vector2 A, Vector2 B)> Walls(PresetPlan plan) =>
        plan.Placements.Where(p => p.kind == PlanPlacement.Wall).Select(Wall);

    /// <summary>
    /// Only the first two coordinates are read, so the geometry is purely two-dimensional.
    /// </summary>
    private static (Vector2 A, Vector2 B) Wall(PlanPlacement p) => (new Vector2(p.start[0], p.start[1]), new Vector2(p.end[0], p.end[1]));

    private static Vector2 Position(PlanPlacement p) => new(p.position[0], p.position[1]);

    /// <summary>The catalogue size of the symbol at its scale, turned by its quarter turns, around its position.</summary>
    private static (Vector2 Min, Vector2 Max) Footprint(PlanPlacement p)
    {
        // Callers pass solid symbols only: a door or window would fall into the last case and be
        // measured as furniture.
        DecorationEntry entry = p.kind switch
        {
            PlanPlacement.Structural => DecorationTemplates.Structural[p.index],
            PlanPlacement.Vehicle => DecorationTemplates.Vehicles[p.index],
            _ => DecorationTemplates.Furniture[p.index],
        };
        // A negative scale mirrors a symbol without shrinking it, hence the absolute values.
        Vector2 size = new Vector2(entry.Width * MathF.Abs(p.scale[0]), entry.Height * MathF.Abs(p.scale[1]));
        // An odd number of quarter turns swaps width and height: 90, -90 and 270 degrees give 1, 1
        // and 3, while 180 gives 2 and keeps the size. A 2 by 1 symbol turned by 90 covers 1 by 2.
        bool quarter = MathF.Abs(MathF.Round(p.rotation[2] / 90f)) % 2 == 1;
        Vector2 half = (quarter ? new Vector2(size.Y, size.X) : size) / 2f;
        return (Position(p) - half, Position(p) + half);
    }

    /// <summary>
    /// The comparisons are strict, so symbols that only share an edge do not overlap: boxes
    /// spanning 0 to 1 and 1 to 2 pass.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Walls are axis-aligned: a wall crosses a box when its line passes through the box's inside.</summary>
    private static bool Crosses((Vector2 Min, Vector2 Max) box, (Vector2 A, Vector2 B) wall)
    {
        // Sorting the ends first makes the result independent of the direction in which the wall
        // was drawn.
        Vector2 lo = Vector2.Min(wall.A, wall.B), hi = Vector2.Max(wall.A, wall.B);
        // Strict comparisons let furniture stand flush against a wall: a vertical wall at exactly
        // box.Min.X does not cross the box, nor does a wall that ends on its edge.
        return lo.X < box.Max.X && hi.X > box.Min.X && lo.Y < box.Max.Y && hi.Y > box.Min.Y
               || lo.X == hi.X && lo.X > box.Min.X && lo.X < box.Max.X && lo.Y < box.Max.Y && hi.Y > box.Min.Y
               || lo.Y == hi.Y && lo.Y > box.Min.Y && lo.Y < box.Max.Y && lo.X < box.Max.X && hi.X > box.Min.X;
    }

    private static float DistanceToSegment(Vector2 point, (Vector2 A, Vector2 B) wall)
    {
        Vector2 along = wall.B - wall.A;
        // The clamp keeps the nearest point on the segment instead of its endless line. For a wall
        // from (0,0) to (4,0) and the point (5,0), 20 / 16 = 1.25 becomes 1, so the distance is 1
        // and not 0. A wall of zero length yields NaN, which never passes the caller's less-than
        // test.
        float t = Math.Clamp(Vector2.Dot(point - wall.A, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, wall.A + along * t);
    }
}

using System.Numerics;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Tests.Platform.Spatial;

public sealed class SpatialGridTests
{
    /// <summary>
    /// Long random series of boxes put in, moved, grown past the cells' limit, shrunk and taken
    /// out, each query answered as a look at every box would answer it.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.25f)]
    [InlineData(3, 40f)]
    public void Queries_find_exactly_the_boxes_a_look_at_every_box_finds(int seed, float cellSize)
    {
        var random = new Random(seed);
        var grid = new SpatialGrid<int>(cellSize);
        var boxes = new Dictionary<int, PlanBounds>();
        for (int step = 0; step < 4000; step++)
        {
            int key = random.Next(200);
            switch (random.Next(4))
            {
                case 0:
                    Assert.Equal(boxes.Remove(key), grid.Remove(key));
                    break;
                default:
                    PlanBounds box = Box(random);
                    grid.Set(key, box);
                    boxes[key] = box;
                    break;
            }
            PlanBounds query = random.Next(20) == 0 ? new PlanBounds(new Vector2(-1e6f), new Vector2(1e6f)) : Box(random);
            var found = new List<int>();
            grid.Query(query, found);
            Assert.Equal(boxes.Where(b => b.Value.Intersects(query)).Select(b => b.Key).Order(), found.Order());
            Assert.Equal(boxes.Count, grid.Count);
        }
    }

    [Fact]
    public void A_point_box_on_a_cell_edge_and_boxes_far_out_are_found()
    {
        var grid = new SpatialGrid<string>(1f);
        grid.Set("edge", new PlanBounds(new Vector2(2f, 2f), new Vector2(2f, 2f)));
        grid.Set("far", new PlanBounds(new Vector2(1e12f), new Vector2(1e12f)));
        var found = new List<string>();

        grid.Query(new PlanBounds(new Vector2(1.5f), new Vector2(2f)), found);
        grid.Query(new PlanBounds(new Vector2(1e12f), new Vector2(1e12f)), found);

        Assert.Equal(["edge", "far"], found);
    }

    /// <summary>Mostly small boxes about the plan's middle, one in ten long enough to span hundreds of cells.</summary>
    private static PlanBounds Box(Random random)
    {
        var at = new Vector2(random.NextSingle() * 100f - 50f, random.NextSingle() * 100f - 50f);
        float reach = random.Next(10) == 0 ? 60f : 3f;
        var size = new Vector2(random.NextSingle() * reach, random.NextSingle() * reach);
        return new PlanBounds(at, at + size);
    }
}

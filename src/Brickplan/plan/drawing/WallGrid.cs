using System.Numerics;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>Walls filed by their boxes widened by the reach, so walls near a point or a wall are found without trying them all.</summary>
internal sealed class WallGrid
{
    private readonly SpatialGrid<int> _grid;
    private readonly float _reach;

    public WallGrid(IReadOnlyList<BandWall> walls, float reach)
    {
        _reach = reach;
        float total = walls.Sum(w => w.Length);
        _grid = new SpatialGrid<int>(MathF.Max(reach * 4f, walls.Count > 0 && total > 0f ? total / walls.Count : 1f));
        for (int i = 0; i < walls.Count; i++)
        {
            if (walls[i].Length > 0f)
                _grid.Set(i, Box(walls[i]));
        }
    }

    /// <summary>The walls whose boxes, widened by the reach, hold the point.</summary>
    public List<int> Near(Vector2 point)
    {
        var found = new List<int>();
        _grid.Query(PlanBounds.Around(point, Vector2.Zero), found);
        return found;
    }

    /// <summary>The walls whose widened boxes meet the wall's.</summary>
    public List<int> Along(BandWall wall)
    {
        var found = new List<int>();
        _grid.Query(Box(wall), found);
        return found;
    }

    private PlanBounds Box(BandWall wall) => new(Vector2.Min(wall.From, wall.To) - new Vector2(_reach), Vector2.Max(wall.From, wall.To) + new Vector2(_reach));
}

using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>Walls filed by the square cells their boxes cover, so walls near a point or a wall are found without trying them all.</summary>
internal sealed class WallGrid
{
    /// <summary>More cells than this along a side of a wall's box and the wall is filed with the ones that go everywhere.</summary>
    private const int MostCells = 64;

    private readonly Dictionary<(int, int), List<int>> _cells = new();
    private readonly List<int> _everywhere = new();
    private readonly float _size;
    private readonly float _reach;

    public WallGrid(IReadOnlyList<BandWall> walls, float reach)
    {
        _reach = reach;
        float total = walls.Sum(w => w.Length);
        _size = MathF.Max(reach * 4f, walls.Count > 0 ? total / walls.Count : 1f);
        if (_size <= 0f)
            _size = 1f;
        for (int i = 0; i < walls.Count; i++)
        {
            if (walls[i].Length <= 0f)
                continue;
            ((int x0, int y0), (int x1, int y1)) = Box(walls[i]);
            if (x1 - x0 > MostCells || y1 - y0 > MostCells)
            {
                _everywhere.Add(i);
                continue;
            }
            for (int x = x0; x <= x1; x++)
            {
                for (int y = y0; y <= y1; y++)
                {
                    if (!_cells.TryGetValue((x, y), out List<int>? list))
                        _cells[(x, y)] = list = new List<int>();
                    list.Add(i);
                }
            }
        }
    }

    /// <summary>The walls whose boxes, widened by the reach, may hold the point.</summary>
    public IEnumerable<int> Near(Vector2 point)
    {
        IEnumerable<int> here = _cells.TryGetValue(Cell(point), out List<int>? list) ? list : [];
        return here.Concat(_everywhere);
    }

    /// <summary>The walls whose boxes share a cell with the wall's, each once.</summary>
    public IEnumerable<int> Along(BandWall wall)
    {
        var seen = new HashSet<int>(_everywhere);
        ((int x0, int y0), (int x1, int y1)) = Box(wall);
        if (x1 - x0 > MostCells || y1 - y0 > MostCells)
            return _cells.Values.SelectMany(l => l).Concat(_everywhere).Distinct();
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (_cells.TryGetValue((x, y), out List<int>? list))
                    seen.UnionWith(list);
            }
        }
        return seen;
    }

    private ((int, int), (int, int)) Box(BandWall wall)
    {
        Vector2 min = Vector2.Min(wall.From, wall.To) - new Vector2(_reach);
        Vector2 max = Vector2.Max(wall.From, wall.To) + new Vector2(_reach);
        return (Cell(min), Cell(max));
    }

    private (int, int) Cell(Vector2 point) => ((int)MathF.Floor(point.X / _size), (int)MathF.Floor(point.Y / _size));
}

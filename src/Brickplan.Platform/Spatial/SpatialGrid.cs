using Brickplan.Platform.Rendering;

namespace Brickplan.Platform.Spatial;

/// <summary>
/// Boxes on the plan by key, found by the boxes they meet: a uniform grid of square cells, each
/// listing the keys whose boxes reach into it, so a query looks only at what lies near it. A box
/// spanning many cells is kept in a set of its own that every query looks through, so putting it
/// in, moving it and taking it out cost the same whatever its size.
/// </summary>
public sealed class SpatialGrid<TKey> where TKey : notnull
{
    /// <summary>A box reaching into more cells than this is kept outside the cells.</summary>
    private const int MaxCellsPerBox = 16;

    private readonly float _cellSize;
    private readonly Dictionary<TKey, Entry> _entries = new();
    private readonly Dictionary<(int X, int Y), HashSet<Entry>> _cells = new();
    private readonly HashSet<Entry> _large = new();
    private int _stamp;

    public SpatialGrid(float cellSize)
    {
        if (!(cellSize > 0f))
            throw new ArgumentOutOfRangeException(nameof(cellSize), "a cell must have a size above 0");
        _cellSize = cellSize;
    }

    public int Count => _entries.Count;

    /// <summary>Puts the key's box in, or moves it where it was in already.</summary>
    public void Set(TKey key, PlanBounds box)
    {
        if (_entries.TryGetValue(key, out Entry? entry))
        {
            CellRange range = Range(box);
            if (range == entry.Range && entry.Large == IsLarge(range))
            {
                entry.Box = box;
                return;
            }
            Unlist(entry);
            entry.Box = box;
            entry.Range = range;
            List(entry);
            return;
        }
        entry = new Entry(key, box, Range(box));
        _entries[key] = entry;
        List(entry);
    }

    public bool Remove(TKey key)
    {
        if (!_entries.Remove(key, out Entry? entry))
            return false;
        Unlist(entry);
        return true;
    }

    public bool TryGetBox(TKey key, out PlanBounds box)
    {
        bool found = _entries.TryGetValue(key, out Entry? entry);
        box = found ? entry!.Box : default;
        return found;
    }

    /// <summary>Adds the keys whose boxes meet the box to the list, each once, in no particular order.</summary>
    public void Query(PlanBounds box, List<TKey> found)
    {
        int stamp = ++_stamp;
        CellRange range = Range(box);
        if (range.Cells > _cells.Count)
        {
            // A box over more cells than are filled is answered from the filled cells.
            foreach (HashSet<Entry> cell in _cells.Values)
                Collect(cell, box, stamp, found);
        }
        else
        {
            for (int y = range.MinY; y <= range.MaxY; y++)
            {
                for (int x = range.MinX; x <= range.MaxX; x++)
                {
                    if (_cells.TryGetValue((x, y), out HashSet<Entry>? cell))
                        Collect(cell, box, stamp, found);
                }
            }
        }
        Collect(_large, box, stamp, found);
    }

    private static void Collect(HashSet<Entry> entries, PlanBounds box, int stamp, List<TKey> found)
    {
        foreach (Entry entry in entries)
        {
            if (entry.Stamp == stamp || !entry.Box.Intersects(box))
                continue;
            entry.Stamp = stamp;
            found.Add(entry.Key);
        }
    }

    private void List(Entry entry)
    {
        entry.Large = IsLarge(entry.Range);
        if (entry.Large)
        {
            _large.Add(entry);
            return;
        }
        for (int y = entry.Range.MinY; y <= entry.Range.MaxY; y++)
        {
            for (int x = entry.Range.MinX; x <= entry.Range.MaxX; x++)
            {
                if (!_cells.TryGetValue((x, y), out HashSet<Entry>? cell))
                    _cells[(x, y)] = cell = new HashSet<Entry>();
                cell.Add(entry);
            }
        }
    }

    private void Unlist(Entry entry)
    {
        if (entry.Large)
        {
            _large.Remove(entry);
            return;
        }
        for (int y = entry.Range.MinY; y <= entry.Range.MaxY; y++)
        {
            for (int x = entry.Range.MinX; x <= entry.Range.MaxX; x++)
            {
                HashSet<Entry> cell = _cells[(x, y)];
                cell.Remove(entry);
                if (cell.Count == 0)
                    _cells.Remove((x, y));
            }
        }
    }

    private static bool IsLarge(CellRange range) => range.Cells > MaxCellsPerBox;

    private CellRange Range(PlanBounds box) =>
        new(Cell(box.Min.X), Cell(box.Min.Y), Cell(box.Max.X), Cell(box.Max.Y));

    /// <summary>The cell a coordinate falls in; coordinates past the reach of an int share the outermost cells.</summary>
    private int Cell(float coordinate)
    {
        float cell = MathF.Floor(coordinate / _cellSize);
        return float.IsNaN(cell) ? 0 : (int)Math.Clamp(cell, -1e9f, 1e9f);
    }

    private readonly record struct CellRange(int MinX, int MinY, int MaxX, int MaxY)
    {
        public long Cells => ((long)MaxX - MinX + 1) * ((long)MaxY - MinY + 1);
    }

    private sealed class Entry(TKey key, PlanBounds box, CellRange range)
    {
        public TKey Key { get; } = key;

        public PlanBounds Box { get; set; } = box;

        public CellRange Range { get; set; } = range;

        public bool Large { get; set; }

        public int Stamp { get; set; }
    }
}

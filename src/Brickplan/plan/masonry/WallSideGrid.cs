using System.Numerics;

namespace Brickplan.Plan.Masonry;

/// <summary>
/// The pairs of a wall and a room side whose bounding boxes, grown by a margin, meet. The walls
/// go into a grid of square cells over the pieces' extent, about as big as the pieces are long
/// (bigger where the plan is spread out), and each side looks only in the cells its box covers,
/// so a big plan costs about one look per piece. The totals ask this in every frame an edit
/// changes the plan.
/// </summary>
public static class WallSideGrid
{
    /// <summary>At most this many cells per piece, so pieces far apart do not make a huge grid.</summary>
    private const int CellsPerPiece = 4;

    public static List<(int Wall, int Side)> Pairs(IReadOnlyList<(Vector2 From, Vector2 To)> walls, IReadOnlyList<(Vector2 From, Vector2 To)> sides, float margin)
    {
        var pairs = new List<(int, int)>();
        if (walls.Count == 0 || sides.Count == 0)
            return pairs;
        Box[] wallBoxes = Boxes(walls, margin), sideBoxes = Boxes(sides, margin);
        Grid grid = Grid.Over(wallBoxes, sideBoxes, MeanLength(walls, sides));
        // Each cell's walls as a chain: first[cell] is the last link put in it, next[link] the one before.
        int[] first = new int[grid.Columns * grid.Rows];
        Array.Fill(first, -1);
        var next = new List<int>(wallBoxes.Length * 2);
        var linked = new List<int>(wallBoxes.Length * 2);
        for (int wall = 0; wall < wallBoxes.Length; wall++)
        {
            (int x0, int x1, int y0, int y1) = grid.Cells(wallBoxes[wall]);
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int cell = y * grid.Columns + x;
                    next.Add(first[cell]);
                    linked.Add(wall);
                    first[cell] = next.Count - 1;
                }
            }
        }
        int[] seenBy = new int[wallBoxes.Length];
        Array.Fill(seenBy, -1);
        for (int side = 0; side < sideBoxes.Length; side++)
        {
            Box box = sideBoxes[side];
            (int x0, int x1, int y0, int y1) = grid.Cells(box);
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    for (int link = first[y * grid.Columns + x]; link >= 0; link = next[link])
                    {
                        int wall = linked[link];
                        if (seenBy[wall] == side || !wallBoxes[wall].Meets(box))
                            continue;
                        seenBy[wall] = side;
                        pairs.Add((wall, side));
                    }
                }
            }
        }
        return pairs;
    }

    private static float MeanLength(IReadOnlyList<(Vector2 From, Vector2 To)> walls, IReadOnlyList<(Vector2 From, Vector2 To)> sides)
    {
        float sum = 0f;
        foreach ((Vector2 from, Vector2 to) in walls.Concat(sides))
            sum += Vector2.Distance(from, to);
        return sum / (walls.Count + sides.Count);
    }

    private static Box[] Boxes(IReadOnlyList<(Vector2 From, Vector2 To)> segments, float margin)
    {
        var boxes = new Box[segments.Count];
        for (int i = 0; i < boxes.Length; i++)
        {
            (Vector2 from, Vector2 to) = segments[i];
            boxes[i] = new Box(MathF.Min(from.X, to.X) - margin, MathF.Max(from.X, to.X) + margin,
                MathF.Min(from.Y, to.Y) - margin, MathF.Max(from.Y, to.Y) + margin);
        }
        return boxes;
    }

    private readonly record struct Box(float MinX, float MaxX, float MinY, float MaxY)
    {
        public bool Meets(Box other) => MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;
    }

    /// <summary>Square cells over the pieces' extent, counted from its lower left corner.</summary>
    private readonly record struct Grid(float Left, float Bottom, float Cell, int Columns, int Rows)
    {
        public static Grid Over(Box[] walls, Box[] sides, float meanLength)
        {
            float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
            foreach (Box box in walls.Concat(sides))
            {
                left = MathF.Min(left, box.MinX);
                right = MathF.Max(right, box.MaxX);
                bottom = MathF.Min(bottom, box.MinY);
                top = MathF.Max(top, box.MaxY);
            }
            float width = right - left, height = top - bottom;
            float fewest = MathF.Sqrt(width * height / (CellsPerPiece * (walls.Length + sides.Length)));
            float cell = MathF.Max(MathF.Max(meanLength, fewest), MathF.Max(width, height) / 4096f);
            cell = MathF.Max(cell, 1e-3f);
            return new Grid(left, bottom, cell, (int)(width / cell) + 1, (int)(height / cell) + 1);
        }

        public (int X0, int X1, int Y0, int Y1) Cells(Box box) =>
            (Column(box.MinX), Column(box.MaxX), Row(box.MinY), Row(box.MaxY));

        private int Column(float x) => Math.Clamp((int)((x - Left) / Cell), 0, Columns - 1);

        private int Row(float y) => Math.Clamp((int)((y - Bottom) / Cell), 0, Rows - 1);
    }
}

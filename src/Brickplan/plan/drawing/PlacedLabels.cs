using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>The label boxes placed so far, filed by the square cells they reach into, so a new box is tried against its neighbours alone.</summary>
internal sealed class PlacedLabels(float cell)
{
    private readonly Dictionary<(int, int), List<LabelBox>> _cells = new();

    public void Add(LabelBox box, float margin)
    {
        foreach ((int, int) key in Cells(box, margin))
        {
            if (!_cells.TryGetValue(key, out List<LabelBox>? list))
                _cells[key] = list = new List<LabelBox>();
            list.Add(box);
        }
    }

    /// <summary>Whether the box, widened by the margin, would cover one placed before.</summary>
    public bool Covers(LabelBox box, float margin)
    {
        foreach ((int, int) key in Cells(box, margin))
        {
            if (_cells.TryGetValue(key, out List<LabelBox>? list) && list.Any(p => p.Overlaps(box, margin)))
                return true;
        }
        return false;
    }

    private IEnumerable<(int, int)> Cells(LabelBox box, float margin)
    {
        float reach = box.Reach + 2f * margin;
        int x0 = Cell(box.Middle.X - reach), x1 = Cell(box.Middle.X + reach);
        int y0 = Cell(box.Middle.Y - reach), y1 = Cell(box.Middle.Y + reach);
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
                yield return (x, y);
        }
    }

    private int Cell(float at) => (int)MathF.Floor(at / cell);
}

using System.Numerics;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>The label boxes placed so far, filed by where they reach, so a new box is tried against its neighbours alone.</summary>
internal sealed class PlacedLabels(float cell)
{
    private readonly SpatialGrid<int> _grid = new(cell);
    private readonly List<LabelBox> _boxes = new();
    private readonly List<int> _near = new();

    public void Add(LabelBox box, float margin)
    {
        _grid.Set(_boxes.Count, Reach(box, margin));
        _boxes.Add(box);
    }

    /// <summary>Whether the box, widened by the margin, would cover one placed before.</summary>
    public bool Covers(LabelBox box, float margin)
    {
        _near.Clear();
        _grid.Query(Reach(box, margin), _near);
        return _near.Any(i => _boxes[i].Overlaps(box, margin));
    }

    private static PlanBounds Reach(LabelBox box, float margin) => PlanBounds.Around(box.Middle, new Vector2(box.Reach + 2f * margin));
}

namespace Brickplan.Layout;

/// <summary>
/// The part of the editor's body that the panels placed so far leave free: a later panel slides
/// along its edge of the screen to the first place where it covers none of them.
/// </summary>
public sealed class FreeSpace
{
    private readonly List<LayoutBox> _placed = new();

    public FreeSpace(LayoutBox bounds, float gap)
    {
        Bounds = bounds;
        Gap = gap;
    }

    /// <summary>Where panels may go: the body under the top bar, less the margin at its edges.</summary>
    public LayoutBox Bounds { get; }

    /// <summary>The space kept between two panels.</summary>
    public float Gap { get; }

    public IReadOnlyList<LayoutBox> Placed => _placed;

    public void Add(LayoutBox box) => _placed.Add(box);

    public bool IsFree(LayoutBox box) => box.Within(Bounds) && !_placed.Any(box.Overlaps);

    /// <summary>The box moved down from where it is to the first free place; null when it finds none.</summary>
    public LayoutBox? SlideDown(LayoutBox box)
    {
        IEnumerable<float> tops = _placed.Where(p => p.OverlapsAcross(box)).Select(p => p.Bottom - Gap)
            .Where(top => top < box.Top).Prepend(box.Top).OrderByDescending(top => top);
        foreach (float top in tops)
        {
            LayoutBox moved = box.WithTop(top);
            if (IsFree(moved))
                return moved;
        }
        return null;
    }

    /// <summary>The box moved up from where it is to the first free place; null when it finds none.</summary>
    public LayoutBox? SlideUp(LayoutBox box)
    {
        IEnumerable<float> bottoms = _placed.Where(p => p.OverlapsAcross(box)).Select(p => p.Top + Gap)
            .Where(bottom => bottom > box.Bottom).Prepend(box.Bottom).Order();
        foreach (float bottom in bottoms)
        {
            LayoutBox moved = box with { Bottom = bottom };
            if (IsFree(moved))
                return moved;
        }
        return null;
    }

    /// <summary>How far down a box across the span may reach from the top before it meets a panel or the bottom.</summary>
    public float RoomBelow(float start, float width, float top)
    {
        var column = new LayoutBox(start, Bounds.Bottom, width, top - Bounds.Bottom);
        float bottom = _placed.Where(p => p.Overlaps(column)).Select(p => p.Top + Gap).DefaultIfEmpty(Bounds.Bottom).Max();
        return MathF.Max(0f, top - bottom);
    }

    /// <summary>
    /// The span of a row between the panels that stand in it on either side of a point, less the
    /// gaps: where a bar can be centred without covering them.
    /// </summary>
    public (float Start, float End) RowSpan(float bottom, float height, float around)
    {
        var row = new LayoutBox(Bounds.Start, bottom, Bounds.Width, height);
        float start = Bounds.Start, end = Bounds.End;
        foreach (LayoutBox p in _placed.Where(p => p.OverlapsUp(row)))
        {
            if (p.End <= around)
                start = MathF.Max(start, p.End + Gap);
            else if (p.Start >= around)
                end = MathF.Min(end, p.Start - Gap);
        }
        return (start, end);
    }
}

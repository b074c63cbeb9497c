using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Places the texts of the thick-wall drawing one after another in their order, each clear of the
/// boxes placed before it: the fixed texts where they are, a dimension's length where it is unless
/// it would cover one before it, a line label at the nearest free place along its line. It keeps
/// every placement, and when one changes it places again only the later texts whose place that
/// box may decide, so a change costs what it moves.
/// </summary>
internal sealed class LabelPlacer(float cell, bool leaveOutCrowded, OpeningCuts? openings, HashSet<WorldText> moved)
{
    private readonly SpatialGrid<LabelItem> _placed = new(cell);
    private readonly SpatialGrid<LabelItem> _regions = new(cell);
    private readonly HashSet<LabelItem> _waiting = new(ReferenceEqualityComparer.Instance);
    private readonly List<LabelItem> _near = new();

    /// <summary>Takes an item in, to be placed at the next run.</summary>
    public void Add(LabelItem item)
    {
        item.Region = Region(item);
        if (item.Role != LabelRole.Fixed)
            _regions.Set(item, item.Region);
        _waiting.Add(item);
    }

    /// <summary>Takes an item out; the texts its box may have pushed aside are placed again.</summary>
    public void Remove(LabelItem item)
    {
        _regions.Remove(item);
        _placed.Remove(item);
        _waiting.Remove(item);
        if (item.Placed is { } placed)
            WaitNear(LabelItem.Reach(placed.Box), null, null);
    }

    /// <summary>The item's place is to be worked out again, its inputs being changed.</summary>
    public void Again(LabelItem item) => _waiting.Add(item);

    /// <summary>The line labels whose place a box put there or taken away may decide, as an opening's is.</summary>
    public void AgainNear(PlanBounds box) => WaitNear(box, null, null);

    /// <summary>Places every item waiting, in order, and the later ones each changed placement reaches.</summary>
    public void Run(Comparer<LabelItem> order)
    {
        var queue = new SortedSet<LabelItem>(_waiting, order);
        _waiting.Clear();
        while (queue.Min is { } item)
        {
            queue.Remove(item);
            (LabelBox Box, float Margin)? before = item.Placed;
            (LabelBox Box, float Margin)? now = Place(item, order);
            if (now == before)
                continue;
            item.Placed = now;
            if (now is { } placed)
                _placed.Set(item, LabelItem.Reach(placed.Box));
            else
                _placed.Remove(item);
            if (before is { } old)
                WaitNear(LabelItem.Reach(old.Box), item, order, queue);
            if (now is { } fresh)
                WaitNear(LabelItem.Reach(fresh.Box), item, order, queue);
        }
    }

    private (LabelBox, float)? Place(LabelItem item, Comparer<LabelItem> order)
    {
        WorldText text = item.Text;
        switch (item.Role)
        {
            case LabelRole.Fixed:
            {
                if (!Shown(text))
                    return null;
                LabelBox box = LabelBox.Of(text, Flat(text.Transform.Position));
                return (box, box.Half.Y * 2f * LabelLayout.Margin);
            }
            case LabelRole.Length:
            {
                text.Enabled = true;
                if (!Shown(text))
                    return null;
                LabelBox box = LabelBox.Of(text, Flat(text.Transform.Position));
                if (leaveOutCrowded && CoveredBefore(item, box, 0f, order))
                {
                    text.Enabled = false;
                    return null;
                }
                return (box, box.Half.Y * 2f * LabelLayout.Margin);
            }
            default:
            {
                LineLabel label = item.Line!;
                text.Enabled = item.Shows;
                if (!Shown(text))
                    return null;
                LabelBox natural = LabelBox.Of(text, label.Natural);
                float margin = natural.Half.Y * 2f * LabelLayout.Margin;
                Vector2? shift = FreeShift(item, natural, margin, order, openings) ?? FreeShift(item, natural, margin, order, null);
                if (shift is null && leaveOutCrowded)
                {
                    text.Enabled = false;
                    MoveTo(label, label.Natural);
                    return null;
                }
                MoveTo(label, label.Natural + (shift ?? Vector2.Zero));
                return (natural.Moved(shift ?? Vector2.Zero), margin);
            }
        }
    }

    /// <summary>The nearest shift along the label's line, on its side and then across its wall, where it covers nothing placed before it nor, if given, any opening.</summary>
    private Vector2? FreeShift(LabelItem item, LabelBox natural, float margin, Comparer<LabelItem> order, OpeningCuts? cuts)
    {
        LineLabel label = item.Line!;
        float room = MathF.Max(0f, (label.Length - natural.Half.X * 2f) / 2f);
        float step = MathF.Max(natural.Half.Y / 2f, 1e-3f);
        Vector2 otherSide = label.Across * (label.Clearance + natural.Half.Y * 2f);
        foreach (Vector2 side in (ReadOnlySpan<Vector2>)[Vector2.Zero, otherSide])
        {
            for (int k = 0; k * step <= room; k++)
            {
                foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
                {
                    Vector2 by = side + label.Direction * (sign * k * step);
                    LabelBox moved = natural.Moved(by);
                    if (!CoveredBefore(item, moved, margin, order) && cuts?.Covers(moved, margin) != true)
                        return by;
                }
            }
            if (side == otherSide)
                break;
        }
        return null;
    }

    /// <summary>Whether the box, widened by the margin, would cover one placed before the item.</summary>
    private bool CoveredBefore(LabelItem item, LabelBox box, float margin, Comparer<LabelItem> order)
    {
        _near.Clear();
        _placed.Query(PlanBounds.Around(box.Middle, new Vector2(box.Reach + 2f * margin)), _near);
        foreach (LabelItem other in _near)
        {
            if (order.Compare(other, item) < 0 && other.Placed!.Value.Box.Overlaps(box, margin))
                return true;
        }
        return false;
    }

    /// <summary>Every item, or every item after the given one, whose region the box meets waits to be placed again.</summary>
    private void WaitNear(PlanBounds box, LabelItem? after, Comparer<LabelItem>? order, SortedSet<LabelItem>? queue = null)
    {
        var found = new List<LabelItem>();
        _regions.Query(box, found);
        foreach (LabelItem other in found)
        {
            if (after is not null && order!.Compare(other, after) <= 0)
                continue;
            if (queue is not null)
                queue.Add(other);
            else
                _waiting.Add(other);
        }
    }

    /// <summary>Where every place the item may take lies, with the margin it keeps and the reach of its box.</summary>
    private static PlanBounds Region(LabelItem item)
    {
        WorldText text = item.Text;
        if (item.Line is not { } label)
        {
            LabelBox box = LabelBox.Of(text, Flat(text.Transform.Position));
            return PlanBounds.Around(box.Middle, new Vector2(box.Reach));
        }
        LabelBox natural = LabelBox.Of(text, label.Natural);
        float margin = natural.Half.Y * 2f * LabelLayout.Margin;
        float room = MathF.Max(0f, (label.Length - natural.Half.X * 2f) / 2f);
        Vector2 otherSide = label.Across * (label.Clearance + natural.Half.Y * 2f);
        Vector2 along = label.Direction * room;
        PlanBounds reach = PlanBounds.Of([natural.Middle - along, natural.Middle + along, natural.Middle + otherSide - along, natural.Middle + otherSide + along],
            natural.Reach + 2f * margin);
        return reach;
    }

    private void MoveTo(LineLabel label, Vector2 at)
    {
        Vector3 position = label.Text.Transform.Position;
        if (Flat(position) == at)
            return;
        label.Text.Transform.Position = new Vector3(at, position.Z);
        moved.Add(label.Text);
    }

    private static bool Shown(WorldText text) => text.IsActiveAndEnabled && text.Text.Length > 0;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);
}

using System.Numerics;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Where each line's label goes, kept from one layout to the next. The labels are placed in
/// order, each at the nearest place along its line clear of the fixed texts and of the labels
/// placed before it, and clear of the openings too where it can be. A layout places again only
/// the labels whose own box or line changed, those near a fixed text or opening that changed,
/// and then those near a label that moved, so an edit costs about what it touches. A different
/// set of labels, texts or openings, or a change to many at once, places them all again.
/// </summary>
internal sealed class LabelPlacements
{
    /// <summary>Past one label in this many changed at once, they are all placed again.</summary>
    private const int WholeShare = 4;

    private readonly List<(LabelBox Box, float Margin)> _obstacles = new();
    private readonly List<LabelBox> _openings = new();
    private readonly List<LabelRequest> _requests = new();
    private readonly List<Vector2?> _shifts = new();
    private readonly List<LabelBox?> _boxes = new();
    private readonly List<int> _near = new();
    private SpatialGrid<int> _placed = new(1f);
    private SpatialGrid<int> _opened = new(1f);
    private SpatialGrid<int> _reaches = new(1f);
    private bool _leaveOutCrowded;

    /// <summary>
    /// Each label's shift from its natural place, null where it finds no free place; with
    /// leaving out, such a label is not placed at all, else it stays at its natural place.
    /// </summary>
    public IReadOnlyList<Vector2?> Place(List<(LabelBox Box, float Margin)> obstacles, IReadOnlyList<LabelBox> openings, List<LabelRequest> requests,
        bool leaveOutCrowded)
    {
        if (!SameSet(obstacles, openings, requests, leaveOutCrowded) || requests.Where((r, i) => r != _requests[i]).Count() * WholeShare > requests.Count)
        {
            PlaceAll(obstacles, openings, requests, leaveOutCrowded);
            return _shifts;
        }
        var again = new SortedSet<int>();
        for (int f = 0; f < obstacles.Count; f++)
        {
            if (obstacles[f] == _obstacles[f])
                continue;
            Touch(_obstacles[f].Box, -1, again);
            Touch(obstacles[f].Box, -1, again);
            _obstacles[f] = obstacles[f];
            _placed.Set(f, Reach(obstacles[f].Box, obstacles[f].Margin));
        }
        for (int o = 0; o < openings.Count; o++)
        {
            if (openings[o] == _openings[o])
                continue;
            Touch(_openings[o], -1, again);
            Touch(openings[o], -1, again);
            _openings[o] = openings[o];
            _opened.Set(o, Reach(openings[o], 0f));
        }
        for (int i = 0; i < requests.Count; i++)
        {
            if (requests[i] == _requests[i])
                continue;
            _requests[i] = requests[i];
            _reaches.Set(i, Reaches(requests[i]));
            again.Add(i);
        }
        while (again.Count > 0)
        {
            int i = again.Min;
            again.Remove(i);
            LabelBox? before = _boxes[i];
            Settle(i);
            if (before == _boxes[i])
                continue;
            if (before is { } left)
                Touch(left, i, again);
            if (_boxes[i] is { } taken)
                Touch(taken, i, again);
        }
        return _shifts;
    }

    /// <summary>Lets every placement go, as lines need none; the next layout places every label afresh.</summary>
    public void Forget() => PlaceAll([], [], [], _leaveOutCrowded);

    private bool SameSet(List<(LabelBox Box, float Margin)> obstacles, IReadOnlyList<LabelBox> openings, List<LabelRequest> requests, bool leaveOutCrowded)
    {
        if (leaveOutCrowded != _leaveOutCrowded || obstacles.Count != _obstacles.Count || openings.Count != _openings.Count || requests.Count != _requests.Count)
            return false;
        for (int i = 0; i < requests.Count; i++)
        {
            if (requests[i].Text != _requests[i].Text)
                return false;
        }
        return true;
    }

    private void PlaceAll(List<(LabelBox Box, float Margin)> obstacles, IReadOnlyList<LabelBox> openings, List<LabelRequest> requests, bool leaveOutCrowded)
    {
        float largest = obstacles.Select(o => o.Box.Reach).Concat(openings.Select(o => o.Reach)).Concat(requests.Select(r => r.Natural.Reach))
            .DefaultIfEmpty(0.5f).Max();
        float cell = MathF.Max(largest * 2f, 1e-2f);
        _placed = new SpatialGrid<int>(cell);
        _opened = new SpatialGrid<int>(cell);
        _reaches = new SpatialGrid<int>(cell);
        _obstacles.Clear();
        _obstacles.AddRange(obstacles);
        for (int f = 0; f < obstacles.Count; f++)
            _placed.Set(f, Reach(obstacles[f].Box, obstacles[f].Margin));
        _openings.Clear();
        _openings.AddRange(openings);
        for (int o = 0; o < openings.Count; o++)
            _opened.Set(o, Reach(openings[o], 0f));
        _requests.Clear();
        _requests.AddRange(requests);
        _shifts.Clear();
        _boxes.Clear();
        _leaveOutCrowded = leaveOutCrowded;
        for (int i = 0; i < requests.Count; i++)
        {
            _shifts.Add(null);
            _boxes.Add(null);
            _reaches.Set(i, Reaches(requests[i]));
            Settle(i);
        }
    }

    /// <summary>Places label i against what is placed before it, and files the box it takes.</summary>
    private void Settle(int i)
    {
        LabelRequest request = _requests[i];
        Vector2? shift = FreeShift(i, openingsToo: true) ?? FreeShift(i, openingsToo: false);
        LabelBox? box = shift is null && _leaveOutCrowded ? null : request.Natural.Moved(shift ?? Vector2.Zero);
        _shifts[i] = shift;
        _boxes[i] = box;
        int id = _obstacles.Count + i;
        if (box is { } taken)
            _placed.Set(id, Reach(taken, request.Margin));
        else
            _placed.Remove(id);
    }

    /// <summary>The nearest shift along the label's line, on its side and then across its wall, where it covers nothing placed before it nor, if asked, any opening.</summary>
    private Vector2? FreeShift(int i, bool openingsToo)
    {
        LabelRequest request = _requests[i];
        float room = request.Room, step = request.Step;
        Vector2 otherSide = request.OtherSide;
        foreach (Vector2 side in (ReadOnlySpan<Vector2>)[Vector2.Zero, otherSide])
        {
            for (int k = 0; k * step <= room; k++)
            {
                foreach (float sign in (ReadOnlySpan<float>)[1f, -1f])
                {
                    Vector2 by = side + request.Direction * (sign * k * step);
                    LabelBox moved = request.Natural.Moved(by);
                    if (!CoversPlaced(moved, request.Margin, _obstacles.Count + i) && !(openingsToo && CoversOpening(moved, request.Margin)))
                        return by;
                }
            }
            if (side == otherSide)
                break;
        }
        return null;
    }

    /// <summary>Whether the box, widened by the margin, covers a fixed text or a label placed before the one filed under the id given.</summary>
    private bool CoversPlaced(LabelBox box, float margin, int before)
    {
        _near.Clear();
        _placed.Query(Reach(box, margin), _near);
        foreach (int id in _near)
        {
            if (id >= before)
                continue;
            LabelBox placed = id < _obstacles.Count ? _obstacles[id].Box : _boxes[id - _obstacles.Count]!.Value;
            if (placed.Overlaps(box, margin))
                return true;
        }
        return false;
    }

    private bool CoversOpening(LabelBox box, float margin)
    {
        _near.Clear();
        _opened.Query(Reach(box, margin), _near);
        return _near.Any(o => _openings[o].Overlaps(box, margin));
    }

    /// <summary>Marks to place again every label after the one given whose places reach the box.</summary>
    private void Touch(LabelBox box, int after, SortedSet<int> again)
    {
        _near.Clear();
        _reaches.Query(PlanBounds.Around(box.Middle, new Vector2(box.Reach)), _near);
        foreach (int i in _near)
        {
            if (i > after)
                again.Add(i);
        }
    }

    /// <summary>Where every place the label may take reaches, with the free space it keeps.</summary>
    private static PlanBounds Reaches(LabelRequest request)
    {
        Vector2 middle = request.Natural.Middle, along = request.Direction * request.Room, other = middle + request.OtherSide;
        return PlanBounds.Of([middle - along, middle + along, other - along, other + along], request.Natural.Reach + 2f * request.Margin);
    }

    private static PlanBounds Reach(LabelBox box, float margin) => PlanBounds.Around(box.Middle, new Vector2(box.Reach + 2f * margin));
}

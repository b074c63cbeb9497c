using System.Numerics;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Where doors and windows are cut out of the walls' bands: each cut's width along its wall and
/// the band's thickness across it. A line drawn under the bands (a room's outline) is taken out
/// there, or it would run across the opening as if the wall were shut; and the labels keep clear
/// of each cut and of the door's swing beside it.
/// </summary>
public sealed class OpeningCuts
{
    /// <summary>How far past the band's faces a line still counts as in the cut, so one drawn on a face goes too.</summary>
    public const float FaceTolerance = 1e-3f;

    private readonly Dictionary<int, (BandWall Wall, float From, float To)> _cuts = new();
    private readonly Dictionary<int, List<int>> _cutsOf = new();
    private readonly Dictionary<int, LabelBox> _clearances = new();
    private readonly SpatialGrid<int> _grid;
    private readonly SpatialGrid<int> _clear;
    private readonly float _half;
    private readonly float _thicknessHalf;
    private readonly List<int> _near = new();
    private int _next;

    public OpeningCuts(float halfThickness)
    {
        _thicknessHalf = halfThickness;
        _half = halfThickness + FaceTolerance;
        _grid = new SpatialGrid<int>(MathF.Max(halfThickness * 8f, 1f));
        _clear = new SpatialGrid<int>(MathF.Max(halfThickness * 8f, 1f));
    }

    /// <summary>The box each opening fills, its cut and what it draws beside it, turned along its wall.</summary>
    public IEnumerable<LabelBox> Clearances => _clearances.Values;

    /// <summary>Takes the wall's cuts as its band has them now; the boxes of the cuts it had and has go to the list.</summary>
    public void Set(int wall, BandWall line, WallBand band, List<PlanBounds> changed)
    {
        Remove(wall, changed);
        var keys = new List<int>();
        foreach (OpeningDrawing drawing in band.Openings)
        {
            int key = _next++;
            var cut = (line, drawing.Opening.From, drawing.Opening.To);
            PlanBounds box = PlanBounds.Of([line.At(cut.From, -_half), line.At(cut.From, _half), line.At(cut.To, -_half), line.At(cut.To, _half)]);
            _grid.Set(key, box);
            _cuts[key] = cut;
            LabelBox clearance = Clearance(line, drawing, _thicknessHalf);
            _clearances[key] = clearance;
            PlanBounds reach = PlanBounds.Around(clearance.Middle, new Vector2(clearance.Reach));
            _clear.Set(key, reach);
            changed.Add(box.Union(reach));
            keys.Add(key);
        }
        if (keys.Count > 0)
            _cutsOf[wall] = keys;
    }

    public void Remove(int wall, List<PlanBounds> changed)
    {
        if (!_cutsOf.Remove(wall, out List<int>? keys))
            return;
        foreach (int key in keys)
        {
            if (_grid.TryGetBox(key, out PlanBounds box) && _clear.TryGetBox(key, out PlanBounds reach))
                changed.Add(box.Union(reach));
            _grid.Remove(key);
            _clear.Remove(key);
            _cuts.Remove(key);
            _clearances.Remove(key);
        }
    }

    /// <summary>Whether the box, widened by the margin, would cover an opening's clearance.</summary>
    public bool Covers(LabelBox box, float margin)
    {
        _near.Clear();
        _clear.Query(PlanBounds.Around(box.Middle, new Vector2(box.Reach + 2f * margin)), _near);
        return _near.Any(i => _clearances[i].Overlaps(box, margin));
    }

    private static LabelBox Clearance(BandWall wall, OpeningDrawing drawing, float half)
    {
        IEnumerable<Vector2> points = drawing.Lines.SelectMany(l => l.Points).Concat(drawing.Arcs.SelectMany(a => a.Points(8)));
        float alongLow = drawing.Opening.From, alongHigh = drawing.Opening.To, acrossLow = -half, acrossHigh = half;
        foreach (Vector2 point in points)
        {
            float along = wall.Along(point), across = Vector2.Dot(point - wall.From, wall.Left);
            alongLow = MathF.Min(alongLow, along);
            alongHigh = MathF.Max(alongHigh, along);
            acrossLow = MathF.Min(acrossLow, across);
            acrossHigh = MathF.Max(acrossHigh, across);
        }
        Vector2 middle = wall.At((alongLow + alongHigh) / 2f, (acrossLow + acrossHigh) / 2f);
        return new LabelBox(middle, new Vector2(alongHigh - alongLow, acrossHigh - acrossLow) / 2f, wall.Direction);
    }

    /// <summary>
    /// The parts of a line (closed back to its first point when it is a loop) that lie outside
    /// every cut, each cut taken as much wider along its wall as the line's round ends reach;
    /// null when no cut touches it, so the caller draws it whole as before.
    /// </summary>
    public List<Vector2[]>? Outside(IReadOnlyList<Vector2> points, bool loop, float lineHalfWidth)
    {
        if (_cuts.Count == 0 || points.Count < 2)
            return null;
        _near.Clear();
        _grid.Query(PlanBounds.Of(points.ToArray()), _near);
        if (_near.Count == 0)
            return null;
        var pieces = new List<List<Vector2>>();
        bool cut = false;
        int segments = loop ? points.Count : points.Count - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector2 from = points[i], to = points[(i + 1) % points.Count];
            float at = 0f;
            foreach ((float enter, float leave) in Inside(from, to, lineHalfWidth))
            {
                cut = true;
                if (enter > at)
                    Add(pieces, Vector2.Lerp(from, to, at), Vector2.Lerp(from, to, enter));
                at = MathF.Max(at, leave);
            }
            if (at < 1f)
                Add(pieces, Vector2.Lerp(from, to, at), to);
        }
        if (!cut)
            return null;
        // A loop cut somewhere runs on from its last piece into its first.
        if (loop && pieces.Count > 1 && Vector2.Distance(pieces[^1][^1], pieces[0][0]) <= 1e-6f)
        {
            pieces[^1].AddRange(pieces[0].Skip(1));
            pieces.RemoveAt(0);
        }
        return pieces.Select(p => p.ToArray()).ToList();
    }

    /// <summary>The stretches of the segment, as shares of it from 0 to 1, inside the cuts near it, in order and merged.</summary>
    private List<(float Enter, float Leave)> Inside(Vector2 from, Vector2 to, float widening)
    {
        var stretches = new List<(float, float)>();
        foreach (int i in _near)
        {
            (BandWall wall, float start, float end) = _cuts[i];
            if (Clip(wall.Along(from), wall.Along(to), start - widening, end + widening) is not { } along)
                continue;
            Vector2 left = wall.Left;
            float acrossFrom = Vector2.Dot(from - wall.From, left), acrossTo = Vector2.Dot(to - wall.From, left);
            if (Clip(acrossFrom, acrossTo, -_half, _half) is not { } across)
                continue;
            float enter = MathF.Max(along.Enter, across.Enter), leave = MathF.Min(along.Leave, across.Leave);
            if (leave > enter)
                stretches.Add((enter, leave));
        }
        stretches.Sort();
        var merged = new List<(float Enter, float Leave)>();
        foreach ((float enter, float leave) in stretches)
        {
            if (merged.Count > 0 && enter <= merged[^1].Leave)
                merged[^1] = (merged[^1].Enter, MathF.Max(merged[^1].Leave, leave));
            else
                merged.Add((enter, leave));
        }
        return merged;
    }

    /// <summary>Where a value running from a to b over 0 to 1 lies between low and high, as shares; null where it never does.</summary>
    private static (float Enter, float Leave)? Clip(float a, float b, float low, float high)
    {
        if (MathF.Abs(b - a) < 1e-9f)
            return a >= low && a <= high ? (0f, 1f) : null;
        float t0 = (low - a) / (b - a), t1 = (high - a) / (b - a);
        float enter = MathF.Max(0f, MathF.Min(t0, t1)), leave = MathF.Min(1f, MathF.Max(t0, t1));
        return leave > enter ? (enter, leave) : null;
    }

    private static void Add(List<List<Vector2>> pieces, Vector2 from, Vector2 to)
    {
        if (Vector2.Distance(from, to) <= 1e-6f)
            return;
        if (pieces.Count > 0 && Vector2.Distance(pieces[^1][^1], from) <= 1e-6f)
            pieces[^1].Add(to);
        else
            pieces.Add([from, to]);
    }
}

using System.Numerics;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Spatial;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// The closed loops that walls make on the plan, as a room traced from them takes them: the
/// walls are cut where they meet or cross, and the smallest loop around a point is its room.
/// Corners are the points where the loop turns; a wall ending inside the loop, or one crossing it
/// part way, is no side of it.
/// </summary>
public static class WallLoops
{
    /// <summary>How near, in plan units, two points must be to count as one.</summary>
    public const float Tolerance = 0.005f;

    /// <summary>The corners of the smallest closed loop of the walls around the point, anticlockwise; null where no loop holds it.</summary>
    public static List<Vector2>? Around(IReadOnlyList<(Vector2 Start, Vector2 End)> walls, Vector2 point)
    {
        var graph = new LoopGraph(walls.Where(w => Vector2.Distance(w.Start, w.End) > Tolerance).ToList());
        List<Vector2>? best = null;
        float bestArea = float.MaxValue;
        foreach (List<Vector2> face in graph.Faces())
        {
            float area = SignedArea(face);
            if (area <= Tolerance * Tolerance || area >= bestArea || !HitPolygon.Encloses(face, point))
                continue;
            best = face;
            bestArea = area;
        }
        return best is null ? null : Corners(best);
    }

    /// <summary>Twice the area is the shoelace sum; positive for an anticlockwise outline.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        double sum = 0;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 a = outline[i];
            Vector2 b = outline[(i + 1) % outline.Count];
            sum += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return (float)(sum / 2);
    }

    /// <summary>The loop without its spurs (a wall poking in and back out) and without points where it runs straight on.</summary>
    private static List<Vector2> Corners(List<Vector2> face)
    {
        var points = new List<Vector2>(face);
        bool changed = true;
        while (changed && points.Count >= 3)
        {
            changed = false;
            for (int i = 0; i < points.Count && points.Count >= 3; i++)
            {
                Vector2 before = points[(i + points.Count - 1) % points.Count];
                Vector2 at = points[i];
                Vector2 after = points[(i + 1) % points.Count];
                bool spur = Vector2.Distance(before, after) <= Tolerance;
                bool straight = MathF.Abs(Segments.Cross(before, after, at)) <= Tolerance * Vector2.Distance(before, after)
                                && Vector2.Dot(at - before, after - at) > 0f;
                if (spur)
                {
                    points.RemoveAt(i);
                    points.RemoveAt(i % points.Count);
                    changed = true;
                }
                else if (straight)
                {
                    points.RemoveAt(i);
                    changed = true;
                }
            }
        }
        return points;
    }

    /// <summary>
    /// The walls cut into edges between their meeting points, each point with its edges in the
    /// order of their direction. Each wall is tried only against the walls whose boxes meet its
    /// own, and each point is looked up among the points near it, so the graph grows with the walls
    /// and their meetings rather than with the square of their number.
    /// </summary>
    private sealed class LoopGraph
    {
        private readonly List<Vector2> _nodes = new();
        private readonly List<List<int>> _neighbours = new();
        private readonly Dictionary<(int X, int Y), List<int>> _nodeCells = new();

        public LoopGraph(List<(Vector2 Start, Vector2 End)> walls)
        {
            // The walls' own ends first, so a meeting point at one of them is that very point.
            foreach ((Vector2 start, Vector2 end) in walls)
            {
                Node(start);
                Node(end);
            }
            SpatialGrid<int> index = WallIndex(walls);
            var near = new List<int>();
            foreach ((Vector2 start, Vector2 end) in walls)
            {
                // Where the other walls touch or cross this one, in order along it; tried in the walls' order.
                var cuts = new List<(float Along, Vector2 At)> { (0f, start), (1f, end) };
                near.Clear();
                index.Query(Reach(start, end), near);
                near.Sort();
                foreach (int other in near)
                    cuts.AddRange(Meetings(start, end, walls[other].Start, walls[other].End));
                cuts.Sort((a, b) => a.Along.CompareTo(b.Along));
                int previous = Node(start);
                foreach ((_, Vector2 at) in cuts.Skip(1))
                {
                    int next = Node(at);
                    if (next != previous && !_neighbours[previous].Contains(next))
                    {
                        _neighbours[previous].Add(next);
                        _neighbours[next].Add(previous);
                    }
                    previous = next;
                }
            }
            for (int i = 0; i < _nodes.Count; i++)
            {
                Vector2 at = _nodes[i];
                _neighbours[i].Sort((a, b) => Angle(_nodes[a] - at).CompareTo(Angle(_nodes[b] - at)));
            }
        }

        /// <summary>The walls by where they reach, in cells about as large as a wall is long, so most walls fill a cell or two.</summary>
        private static SpatialGrid<int> WallIndex(List<(Vector2 Start, Vector2 End)> walls)
        {
            float typical = walls.Count == 0 ? 1f : walls.Average(w => MathF.Max(MathF.Abs(w.End.X - w.Start.X), MathF.Abs(w.End.Y - w.Start.Y)));
            var index = new SpatialGrid<int>(MathF.Max(typical, 10f * Tolerance));
            for (int i = 0; i < walls.Count; i++)
                index.Set(i, Reach(walls[i].Start, walls[i].End));
            return index;
        }

        /// <summary>A wall's box, grown by the distance at which two points count as one.</summary>
        private static PlanBounds Reach(Vector2 start, Vector2 end) =>
            new(Vector2.Min(start, end) - new Vector2(Tolerance), Vector2.Max(start, end) + new Vector2(Tolerance));

        /// <summary>Every face of the drawing, each traced with its inside on the left.</summary>
        public IEnumerable<List<Vector2>> Faces()
        {
            var walked = new HashSet<(int, int)>();
            for (int from = 0; from < _nodes.Count; from++)
            {
                foreach (int to in _neighbours[from])
                {
                    if (walked.Contains((from, to)))
                        continue;
                    var face = new List<Vector2>();
                    (int a, int b) = (from, to);
                    while (walked.Add((a, b)) && face.Count <= 4 * _nodes.Count)
                    {
                        face.Add(_nodes[a]);
                        // Turning as far right as the drawing lets: the edge just before the way back, going round.
                        List<int> around = _neighbours[b];
                        int back = around.IndexOf(a);
                        int next = around[(back + around.Count - 1) % around.Count];
                        (a, b) = (b, next);
                    }
                    if (face.Count >= 3)
                        yield return face;
                }
            }
        }

        /// <summary>The first point made that lies within the tolerance of this one, or a new point; only the cells round it are looked in.</summary>
        private int Node(Vector2 point)
        {
            (int x, int y) = Cell(point);
            int found = int.MaxValue;
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    if (!_nodeCells.TryGetValue((x + dx, y + dy), out List<int>? cell))
                        continue;
                    foreach (int i in cell)
                    {
                        if (i < found && Vector2.Distance(_nodes[i], point) <= Tolerance)
                            found = i;
                    }
                }
            }
            if (found != int.MaxValue)
                return found;
            _nodes.Add(point);
            _neighbours.Add(new List<int>());
            if (!_nodeCells.TryGetValue((x, y), out List<int>? own))
                _nodeCells[(x, y)] = own = new List<int>();
            own.Add(_nodes.Count - 1);
            return _nodes.Count - 1;
        }

        /// <summary>The cell of a point among cells as wide as the tolerance, so a point within it of another lies in a cell next to the other's.</summary>
        private static (int X, int Y) Cell(Vector2 point) => ((int)MathF.Floor(point.X / Tolerance), (int)MathF.Floor(point.Y / Tolerance));

        private static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

        /// <summary>Where along a-b (0 to 1), and at which point, the segment c-d touches or crosses it, its ends included.</summary>
        private static IEnumerable<(float, Vector2)> Meetings(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        {
            Vector2 ab = b - a;
            float length = ab.Length();
            if (length <= Tolerance)
                yield break;
            foreach (Vector2 end in new[] { c, d })
            {
                if (Segments.Distance(end, a, b) <= Tolerance)
                    yield return (Math.Clamp(Vector2.Dot(end - a, ab) / (length * length), 0f, 1f), end);
            }
            Vector2 cd = d - c;
            float denominator = ab.X * cd.Y - ab.Y * cd.X;
            if (MathF.Abs(denominator) <= 1e-9f)
                yield break;
            Vector2 ac = c - a;
            float t = (ac.X * cd.Y - ac.Y * cd.X) / denominator;
            float u = (ac.X * ab.Y - ac.Y * ab.X) / denominator;
            if (t > 0f && t < 1f && u > 0f && u < 1f)
                yield return (t, a + ab * t);
        }
    }
}

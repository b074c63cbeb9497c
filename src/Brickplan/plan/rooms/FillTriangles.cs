using System.Numerics;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// The triangles that fill a room outline. Repeated corners and corners in line with their
/// neighbours are left out first, and the rest are taken relative to the first corner, so ear
/// clipping meets neither a zero-length side nor the rounding of a room far from the origin. An
/// outline that crosses itself, or one ear clipping cannot finish, is filled by the even-odd
/// rule in bands between the heights of its corners and crossings; those triangles bring
/// vertices of their own, after the corners.
/// </summary>
public sealed class FillTriangles
{
    /// <summary>Corners closer than this are one corner, and a corner this near its neighbours' line lies on it.</summary>
    public const float SamePoint = 1e-4f;

    /// <summary>Every vertex of the fill on the plan: the corners in order, then the band points the even-odd fill adds.</summary>
    public List<Vector2> Vertices { get; } = new();

    /// <summary>Three indices into <see cref="Vertices"/> per triangle, each triangle clockwise.</summary>
    public List<int> Triangles { get; } = new();

    private Dictionary<Vector2, int>? _added;
    private Vector2 _origin;

    public static FillTriangles Of(IReadOnlyList<Vector2> corners)
    {
        var fill = new FillTriangles();
        fill.Vertices.AddRange(corners);
        if (corners.Count < 3)
            return fill;
        fill._origin = corners[0];
        List<int> kept = Kept(corners.Select(c => c - fill._origin).ToList());
        if (kept.Count < 3)
            return fill;
        List<Vector2> outline = kept.Select(i => corners[i] - fill._origin).ToList();
        if (!Crosses(outline))
        {
            List<int> clipped = new Triangulator(outline).Triangulate();
            if (clipped.Count == (outline.Count - 2) * 3)
            {
                fill.Triangles.AddRange(clipped.Select(i => kept[i]));
                return fill;
            }
        }
        fill.EvenOdd(outline);
        return fill;
    }

    /// <summary>The corners left once repeated ones and those on their neighbours' line are taken out.</summary>
    private static List<int> Kept(List<Vector2> corners)
    {
        var kept = new List<int>();
        foreach (int i in Enumerable.Range(0, corners.Count))
        {
            if (kept.Count == 0 || Vector2.Distance(corners[kept[^1]], corners[i]) > SamePoint)
                kept.Add(i);
        }
        if (kept.Count > 1 && Vector2.Distance(corners[kept[^1]], corners[kept[0]]) <= SamePoint)
            kept.RemoveAt(kept.Count - 1);
        for (int k = 0; kept.Count >= 3 && k < kept.Count;)
        {
            Vector2 before = corners[kept[(k + kept.Count - 1) % kept.Count]], after = corners[kept[(k + 1) % kept.Count]];
            if (OffLine(corners[kept[k]], before, after) > SamePoint)
            {
                k++;
                continue;
            }
            kept.RemoveAt(k);
            // The corner before may now lie in line with its new neighbours.
            k = Math.Max(0, k - 1);
        }
        return kept;
    }

    /// <summary>How far a point lies from the line through two others; from the nearer of them where they meet.</summary>
    private static float OffLine(Vector2 point, Vector2 a, Vector2 b)
    {
        float length = Vector2.Distance(a, b);
        if (length <= SamePoint)
            return MathF.Min(Vector2.Distance(point, a), Vector2.Distance(point, b));
        return MathF.Abs(Cross(b - a, point - a)) / length;
    }

    private static bool Crosses(IReadOnlyList<Vector2> outline)
    {
        int n = outline.Count;
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                if (Crossing(outline[i], outline[(i + 1) % n], outline[j], outline[(j + 1) % n]) is not null)
                    return true;
            }
        }
        return false;
    }

    /// <summary>Where two sides cross at a point inside both (not where they only share an end), or null.</summary>
    private static Vector2? Crossing(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float abc = Cross(b - a, c - a), abd = Cross(b - a, d - a), cda = Cross(d - c, a - c), cdb = Cross(d - c, b - c);
        if (!(abc * abd < 0f && cda * cdb < 0f))
            return null;
        return a + (b - a) * (cda / (cda - cdb));
    }

    /// <summary>
    /// Fills by the even-odd rule: between each two neighbouring heights of corners and crossings no
    /// side crosses another, so the sides through the band, taken left to right, bound its filled
    /// stretches in pairs; each stretch is a trapezoid of two triangles.
    /// </summary>
    private void EvenOdd(List<Vector2> outline)
    {
        int n = outline.Count;
        var heights = outline.Select(p => p.Y).ToList();
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                if (Crossing(outline[i], outline[(i + 1) % n], outline[j], outline[(j + 1) % n]) is { } crossing)
                    heights.Add(crossing.Y);
            }
        }
        heights.Sort();
        for (int h = 0; h + 1 < heights.Count; h++)
        {
            float bottom = heights[h], top = heights[h + 1];
            if (top - bottom <= SamePoint)
                continue;
            float middle = (bottom + top) / 2f;
            var through = new List<(float Middle, float Bottom, float Top)>();
            for (int i = 0; i < n; i++)
            {
                Vector2 p = outline[i], q = outline[(i + 1) % n];
                if (MathF.Min(p.Y, q.Y) < middle && middle < MathF.Max(p.Y, q.Y))
                    through.Add((XAt(p, q, middle), XAt(p, q, bottom), XAt(p, q, top)));
            }
            through.Sort((l, r) => l.Middle.CompareTo(r.Middle));
            for (int k = 0; k + 1 < through.Count; k += 2)
                Trapezoid(bottom, top, through[k], through[k + 1]);
        }
    }

    private void Trapezoid(float bottom, float top, (float Middle, float Bottom, float Top) left, (float Middle, float Bottom, float Top) right)
    {
        int bottomLeft = Vertex(new Vector2(left.Bottom, bottom)), bottomRight = Vertex(new Vector2(right.Bottom, bottom));
        int topLeft = Vertex(new Vector2(left.Top, top)), topRight = Vertex(new Vector2(right.Top, top));
        // Where two sides meet at a corner or a crossing the stretch narrows to a point: one triangle,
        // whatever the last bits of rounding left between them.
        if (right.Top - left.Top > SamePoint)
            Triangles.AddRange([bottomLeft, topLeft, topRight]);
        if (right.Bottom - left.Bottom > SamePoint)
            Triangles.AddRange([bottomLeft, topRight, bottomRight]);
    }

    /// <summary>The index of a point relative to the first corner, added after the corners the first time it comes.</summary>
    private int Vertex(Vector2 relative)
    {
        _added ??= new Dictionary<Vector2, int>();
        if (_added.TryGetValue(relative, out int index))
            return index;
        Vertices.Add(relative + _origin);
        _added[relative] = Vertices.Count - 1;
        return Vertices.Count - 1;
    }

    private static float XAt(Vector2 p, Vector2 q, float y) => p.X + (q.X - p.X) * ((y - p.Y) / (q.Y - p.Y));

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}

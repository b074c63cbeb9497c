using System.Numerics;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// Cuts a simple polygon into triangles by ear clipping. The index list comes out with each
/// triangle in clockwise order, and a polygon that cannot be clipped (self-crossing or all in line)
/// yields the triangles found before the search gave up.
/// </summary>
public sealed class Triangulator
{
    private readonly List<Vector2> points;

    public Triangulator(IReadOnlyList<Vector2> polygon) => points = new List<Vector2>(polygon);

    public List<int> Triangulate()
    {
        var indices = new List<int>();
        int n = points.Count;
        if (n < 3)
            return indices;

        var V = new int[n];
        bool counterClockwise = Area() > 0;
        for (int i = 0; i < n; i++)
            V[i] = counterClockwise ? i : n - 1 - i;

        int nv = n;
        int count = 2 * nv;
        for (int v = nv - 1; nv > 2;)
        {
            if (count-- <= 0)
                break;
            int u = v;
            if (nv <= u)
                u = 0;
            v = u + 1;
            if (nv <= v)
                v = 0;
            int w = v + 1;
            if (nv <= w)
                w = 0;
            if (!Snip(u, v, w, nv, V))
                continue;
            indices.Add(V[u]);
            indices.Add(V[v]);
            indices.Add(V[w]);
            for (int s = v, t = v + 1; t < nv; s++, t++)
                V[s] = V[t];
            nv--;
            count = 2 * nv;
        }
        indices.Reverse();
        return indices;
    }

    /// <summary>Signed area by the shoelace sum: positive when the corners run counter-clockwise.</summary>
    public float Area()
    {
        int n = points.Count;
        float sum = 0f;
        for (int p = n - 1, q = 0; q < n; p = q++)
            sum += points[p].X * points[q].Y - points[p].Y * points[q].X;
        return sum * 0.5f;
    }

    /// <summary>Whether the corner at V[v] is a convex ear holding no other corner.</summary>
    public bool Snip(int u, int v, int w, int n, int[] V)
    {
        Vector2 a = points[V[u]];
        Vector2 b = points[V[v]];
        Vector2 c = points[V[w]];
        if (float.Epsilon > (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X))
            return false;
        for (int p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w)
                continue;
            if (InsideTriangle(a, b, c, points[V[p]]))
                return false;
        }
        return true;
    }

    /// <summary>Whether P lies inside the triangle ABC or on one of its edges.</summary>
    public static bool InsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
    {
        float bc = (C.X - B.X) * (P.Y - B.Y) - (C.Y - B.Y) * (P.X - B.X);
        float ca = (A.X - C.X) * (P.Y - C.Y) - (A.Y - C.Y) * (P.X - C.X);
        float ab = (B.X - A.X) * (P.Y - A.Y) - (B.Y - A.Y) * (P.X - A.X);
        return bc >= 0f && ca >= 0f && ab >= 0f;
    }
}

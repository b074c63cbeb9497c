using System.Numerics;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// Draws walls as bands of a thickness centred on their lines: where walls meet their bands end
/// on the joint's corners (an L on its mitre, a T or a cross merged) with no outline across the
/// join, free ends are square and drawn across, and every door or window in a wall cuts its width
/// out of the band, with a jamb drawn on each side of the cut and its own drawing in the gap.
/// </summary>
public static class WallBands
{
    private const float Tiny = 1e-5f;

    public static WallBand[] Build(IReadOnlyList<BandWall> walls, IReadOnlyList<BandOpening> openings, float thickness, float reach)
    {
        var network = new WallBandNetwork(thickness, reach, wall => wall);
        for (int i = 0; i < walls.Count; i++)
            network.Set(i, walls[i]);
        foreach (IGrouping<int, BandOpening> inWall in openings.GroupBy(o => o.Wall))
            network.SetOpenings(inWall.Key, inWall.ToList());
        network.Rebuild();
        return Enumerable.Range(0, walls.Count).Select(network.Band).ToArray();
    }

    /// <summary>
    /// One wall's band from the joints it takes part in, in the joints' order: it ends on their
    /// corners, its faces leave gaps where walls join it, sharp turns add their bevels, and its
    /// openings cut it.
    /// </summary>
    internal static WallBand Of(int id, BandWall wall, float half, IEnumerable<(WallJoint Joint, (Vector2 Left, Vector2 Right)[] Corners)> joints,
        IEnumerable<Bevel> bevels, IEnumerable<BandOpening> openings, Func<int, BandWall> wallOf)
    {
        if (wall.Length <= 0f)
            return WallBand.None;
        BandEnd? starts = null, ends = null;
        var rightGaps = new List<FaceGap>();
        var leftGaps = new List<FaceGap>();
        foreach ((WallJoint joint, (Vector2 Left, Vector2 Right)[] corners) in joints)
        {
            for (int k = 0; k < joint.Arms.Count; k++)
            {
                JointArm arm = joint.Arms[k];
                if (arm.Wall != id)
                    continue;
                (Vector2 left, Vector2 right) = corners[k];
                if (arm.Place == ArmPlace.Start)
                    starts = new BandEnd(right, left, joint.Point);
                else if (arm.Place == ArmPlace.End)
                    ends = new BandEnd(left, right, joint.Point);
                else if (arm.Place == ArmPlace.Ahead)
                    AddGaps(wallOf(arm.Wall), joint, corners, k, rightGaps, leftGaps);
            }
        }
        BandEnd start = starts ?? new BandEnd(wall.At(0f, -half), wall.At(0f, half), null);
        BandEnd end = ends ?? new BandEnd(wall.At(wall.Length, -half), wall.At(wall.Length, half), null);
        List<BandOpening> cuts = Cuts(wall, start, end, openings);
        return Band(wall, half, start, end, cuts, rightGaps, leftGaps, bevels);
    }

    /// <summary>The face gaps a wall running through a joint gets from the walls that join it there.</summary>
    private static void AddGaps(BandWall wall, WallJoint joint, (Vector2 Left, Vector2 Right)[] corners, int ahead,
        List<FaceGap> right, List<FaceGap> left)
    {
        int behind = -1;
        for (int k = 0; k < joint.Arms.Count; k++)
        {
            if (joint.Arms[k].Wall == joint.Arms[ahead].Wall && joint.Arms[k].Place == ArmPlace.Behind)
                behind = k;
        }
        if (behind < 0)
            return;
        // Looking back along the wall, the part behind has its left on the wall's right.
        AddGap(wall, corners[behind].Left, corners[ahead].Right, right);
        AddGap(wall, corners[behind].Right, corners[ahead].Left, left);
    }

    private static void AddGap(BandWall wall, Vector2 from, Vector2 to, List<FaceGap> gaps)
    {
        float a = wall.Along(from), b = wall.Along(to);
        if (b - a > Tiny)
            gaps.Add(new FaceGap(a, b, from, to));
    }

    /// <summary>The openings' cuts kept to the straight part of the wall between its end corners, overlapping ones merged, in order.</summary>
    private static List<BandOpening> Cuts(BandWall wall, BandEnd start, BandEnd end, IEnumerable<BandOpening> openings)
    {
        float low = MathF.Max(wall.Along(start.Right), wall.Along(start.Left));
        float high = MathF.Min(wall.Along(end.Right), wall.Along(end.Left));
        var cuts = new List<BandOpening>();
        foreach (BandOpening opening in openings.OrderBy(o => MathF.Min(o.From, o.To)))
        {
            float from = MathF.Max(low, MathF.Min(opening.From, opening.To));
            float to = MathF.Min(high, MathF.Max(opening.From, opening.To));
            if (to - from > Tiny)
                cuts.Add(opening with { From = from, To = to });
        }
        return cuts;
    }

    private static WallBand Band(BandWall wall, float half, BandEnd start, BandEnd end, List<BandOpening> cuts,
        List<FaceGap> rightGaps, List<FaceGap> leftGaps, IEnumerable<Bevel> bevels)
    {
        var pieces = new List<Vector2[]>();
        var outline = new List<BandLine>();
        // Overlapping cuts make one gap in the band; each opening still draws its own symbol.
        var gaps = new List<(float From, float To)>();
        foreach (BandOpening cut in cuts)
        {
            if (gaps.Count > 0 && cut.From <= gaps[^1].To)
                gaps[^1] = (gaps[^1].From, MathF.Max(gaps[^1].To, cut.To));
            else
                gaps.Add((cut.From, cut.To));
        }
        BandEnd from = start;
        foreach ((float cutFrom, float cutTo) in gaps)
        {
            BandEnd jamb = Jamb(wall, half, cutFrom);
            Piece(wall, from, jamb, rightGaps, leftGaps, pieces, outline);
            from = Jamb(wall, half, cutTo);
        }
        Piece(wall, from, end, rightGaps, leftGaps, pieces, outline);
        foreach (Bevel bevel in bevels)
        {
            pieces.Add([bevel.Joint, bevel.A, bevel.B]);
            outline.Add(new BandLine([bevel.A, bevel.B], false));
        }
        return new WallBand(pieces, outline, cuts.Select(c => OpeningDrawings.Of(wall, half, c)).ToList());
    }

    private static BandEnd Jamb(BandWall wall, float half, float along) => new(wall.At(along, -half), wall.At(along, half), null);

    /// <summary>The piece of band between two ends: its polygon, and its outline without open ends and face gaps.</summary>
    private static void Piece(BandWall wall, BandEnd from, BandEnd to, List<FaceGap> rightGaps, List<FaceGap> leftGaps,
        List<Vector2[]> pieces, List<BandLine> outline)
    {
        var polygon = new List<Vector2> { from.Right, to.Right };
        if (to.Joint is { } endJoint)
            polygon.Add(endJoint);
        polygon.Add(to.Left);
        polygon.Add(from.Left);
        if (from.Joint is { } startJoint)
            polygon.Add(startJoint);
        Vector2[] piece = Cleaned(polygon);
        // An opening that reaches the wall's end leaves no band beyond it.
        if (piece.Length < 3)
            return;
        pieces.Add(piece);

        var segments = new List<(Vector2 A, Vector2 B)>();
        segments.AddRange(Face(wall, from.Right, to.Right, rightGaps));
        if (to.Drawn)
            segments.Add((to.Right, to.Left));
        segments.AddRange(Face(wall, from.Left, to.Left, leftGaps).Reverse().Select(s => (s.B, s.A)));
        if (from.Drawn)
            segments.Add((from.Left, from.Right));
        outline.AddRange(Chains(segments));
    }

    /// <summary>A face from one corner to another, along the wall, without the gaps other walls make in it.</summary>
    private static IEnumerable<(Vector2 A, Vector2 B)> Face(BandWall wall, Vector2 from, Vector2 to, List<FaceGap> gaps)
    {
        float at = wall.Along(from), stop = wall.Along(to);
        Vector2 point = from;
        foreach (FaceGap gap in gaps.OrderBy(g => g.From))
        {
            if (gap.To <= at || gap.From >= stop)
                continue;
            if (gap.From - at > Tiny)
                yield return (point, gap.FromPoint);
            point = gap.ToPoint;
            at = gap.To;
        }
        if (stop - at > Tiny)
            yield return (point, to);
    }

    /// <summary>Segments in order joined into lines where one ends on the next one's start; a line that ends on its start is closed.</summary>
    private static IEnumerable<BandLine> Chains(List<(Vector2 A, Vector2 B)> segments)
    {
        if (segments.Count == 0)
            yield break;
        var lines = new List<List<Vector2>>();
        foreach ((Vector2 a, Vector2 b) in segments)
        {
            if (lines.Count > 0 && Vector2.Distance(lines[^1][^1], a) <= Tiny)
                lines[^1].Add(b);
            else
                lines.Add([a, b]);
        }
        // The last line may run on into the first.
        if (lines.Count > 1 && Vector2.Distance(lines[^1][^1], lines[0][0]) <= Tiny)
        {
            lines[^1].AddRange(lines[0].Skip(1));
            lines.RemoveAt(0);
        }
        foreach (List<Vector2> line in lines)
        {
            bool closed = line.Count > 3 && Vector2.Distance(line[^1], line[0]) <= Tiny;
            if (closed)
                line.RemoveAt(line.Count - 1);
            yield return new BandLine(line.ToArray(), closed);
        }
    }

    /// <summary>The polygon without points that repeat the one before or lie on the line through their neighbours.</summary>
    private static Vector2[] Cleaned(List<Vector2> polygon)
    {
        var points = new List<Vector2>();
        foreach (Vector2 point in polygon)
        {
            if (points.Count == 0 || Vector2.Distance(points[^1], point) > Tiny)
                points.Add(point);
        }
        if (points.Count > 1 && Vector2.Distance(points[^1], points[0]) <= Tiny)
            points.RemoveAt(points.Count - 1);
        for (int i = 0; i < points.Count && points.Count > 3;)
        {
            Vector2 before = points[(i + points.Count - 1) % points.Count], after = points[(i + 1) % points.Count];
            Vector2 u = points[i] - before, v = after - points[i];
            if (MathF.Abs(u.X * v.Y - u.Y * v.X) <= Tiny * (u.Length() + v.Length()))
                points.RemoveAt(i);
            else
                i++;
        }
        return points.ToArray();
    }
}

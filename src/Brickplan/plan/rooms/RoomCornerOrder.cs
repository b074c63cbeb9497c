using System.Numerics;

namespace Brickplan.Plan.Rooms;

/// <summary>
/// Where a room traced from walls starts its corners and which way it runs, so that the area
/// rule for its number of corners, which assumes the catalogue's corner orders, gives the area
/// its outline has. An outline no order suits keeps its anticlockwise order from its lowest corner.
/// </summary>
public static class RoomCornerOrder
{
    /// <summary>How far apart, as a share of the true area, the rule's area may be and still count as the same.</summary>
    public const float AreaShare = 0.001f;

    public static List<Vector2> ForArea(IReadOnlyList<Vector2> anticlockwise)
    {
        int n = anticlockwise.Count;
        List<Vector2> lowestFirst = Rotated(anticlockwise, LowestCorner(anticlockwise));
        float area = MathF.Abs(WallLoops.SignedArea(anticlockwise));
        if (n == 3 || !RoomArea.IsMeasured(n))
            return lowestFirst;
        List<Vector2> clockwise = Enumerable.Reverse(lowestFirst).ToList();
        foreach (List<Vector2> way in new[] { lowestFirst, clockwise })
        {
            for (int start = 0; start < n; start++)
            {
                List<Vector2> order = Rotated(way, start);
                if (RoomArea.FromSides(Sides(order), n) is { } ruled && MathF.Abs(ruled - area) <= AreaShare * area)
                    return order;
            }
        }
        return lowestFirst;
    }

    private static List<float> Sides(IReadOnlyList<Vector2> corners) =>
        Enumerable.Range(0, corners.Count).Select(i => Vector2.Distance(corners[i], corners[(i + 1) % corners.Count])).ToList();

    private static List<Vector2> Rotated(IReadOnlyList<Vector2> corners, int start) =>
        Enumerable.Range(0, corners.Count).Select(i => corners[(start + i) % corners.Count]).ToList();

    private static int LowestCorner(IReadOnlyList<Vector2> corners)
    {
        int lowest = 0;
        for (int i = 1; i < corners.Count; i++)
        {
            if (corners[i].Y < corners[lowest].Y || (corners[i].Y == corners[lowest].Y && corners[i].X < corners[lowest].X))
                lowest = i;
        }
        return lowest;
    }
}

namespace Brickplan.Bidi;

/// <summary>Rule L2: the display order of a line from its levels.</summary>
public static class BidiReorder
{
    /// <summary>
    /// The indices of the characters from left to right: from the highest level down to the lowest
    /// odd one, every stretch at that level or above is reversed. Removed characters are left out.
    /// </summary>
    public static int[] VisualOrder(IReadOnlyList<int> levels)
    {
        int[] order = Enumerable.Range(0, levels.Count).Where(i => levels[i] != BidiLevels.Removed).ToArray();
        if (order.Length == 0)
            return order;
        int highest = order.Max(i => levels[i]);
        int lowestOdd = order.Select(i => levels[i]).Where(l => l % 2 == 1).DefaultIfEmpty(highest + 1).Min();
        for (int level = highest; level >= lowestOdd; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level)
                    continue;
                int end = i;
                while (end < order.Length && levels[order[end]] >= level)
                    end++;
                Array.Reverse(order, i, end - i);
                i = end;
            }
        }
        return order;
    }
}

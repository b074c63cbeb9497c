namespace Brickplan.Bidi;

/// <summary>
/// Rule N0: brackets that pair up take the direction of what they enclose, so "(W1 + W2)" in a
/// right-to-left line keeps its brackets round its terms.
/// </summary>
internal static class BidiBracketPairs
{
    /// <summary>BD16 stops looking for pairs when this many brackets are open at once.</summary>
    private const int Depth = 63;

    public static void Resolve(BidiClass[] types, BidiClass[] original, int[] codepoints, BidiClass edge, BidiData data)
    {
        foreach ((int open, int close) in Pairs(types, codepoints, data))
        {
            BidiClass resolved = Enclosed(types, open, close, edge);
            if (resolved == BidiClass.ON)
                continue;
            Set(types, original, open, resolved);
            Set(types, original, close, resolved);
        }
    }

    /// <summary>BD16: the pairs by the position of their opening bracket.</summary>
    private static List<(int Open, int Close)> Pairs(BidiClass[] types, int[] codepoints, BidiData data)
    {
        var pairs = new List<(int Open, int Close)>();
        var open = new List<(int Closer, int Position)>();
        for (int i = 0; i < types.Length; i++)
        {
            if (types[i] != BidiClass.ON || data.Bracket(codepoints[i]) is not { } bracket)
                continue;
            if (bracket.Opening)
            {
                if (open.Count == Depth)
                    break;
                open.Add((data.Canonical(bracket.Pair), i));
                continue;
            }
            int closer = data.Canonical(codepoints[i]);
            int match = open.FindLastIndex(o => o.Closer == closer);
            if (match < 0)
                continue;
            pairs.Add((open[match].Position, i));
            open.RemoveRange(match, open.Count - match);
        }
        pairs.Sort((a, b) => a.Open.CompareTo(b.Open));
        return pairs;
    }

    /// <summary>The direction the pair takes, or ON when nothing strong stands inside it.</summary>
    private static BidiClass Enclosed(BidiClass[] types, int open, int close, BidiClass edge)
    {
        bool opposite = false;
        for (int i = open + 1; i < close; i++)
        {
            BidiClass strength = BidiLevels.Strength(types[i]);
            if (strength == edge)
                return edge;
            opposite |= strength != BidiClass.ON;
        }
        if (!opposite)
            return BidiClass.ON;
        for (int i = open - 1; i >= 0; i--)
        {
            BidiClass strength = BidiLevels.Strength(types[i]);
            if (strength != BidiClass.ON)
                return strength;
        }
        return edge;
    }

    /// <summary>A bracket's new type goes to the marks that sit on it too.</summary>
    private static void Set(BidiClass[] types, BidiClass[] original, int at, BidiClass resolved)
    {
        types[at] = resolved;
        for (int i = at + 1; i < types.Length && original[i] == BidiClass.NSM; i++)
            types[i] = resolved;
    }
}

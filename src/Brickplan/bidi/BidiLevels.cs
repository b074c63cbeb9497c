namespace Brickplan.Bidi;

/// <summary>
/// The embedding levels of one paragraph by the Unicode bidirectional algorithm: the paragraph's
/// level (P2, P3), the weak types (W1 to W7), paired brackets (N0), the other neutrals (N1, N2),
/// the implicit levels (I1, I2) and the reset of separators and trailing spaces (L1). The app's
/// texts hold no explicit embeddings or isolates: embedding and override marks are passed over as
/// X9 removes them, and isolate marks count as neutrals.
/// </summary>
public static class BidiLevels
{
    /// <summary>The level of a character that X9 removes; it takes no part in reordering.</summary>
    public const int Removed = -1;

    /// <summary>
    /// The paragraph level and each character's level. Codepoints (one per class) let brackets
    /// pair; without them (classes alone) no bracket pairs.
    /// </summary>
    public static (int Paragraph, int[] Levels) Resolve(IReadOnlyList<BidiClass> classes, IReadOnlyList<int>? codepoints, BidiDirection direction, BidiData data)
    {
        int paragraph = direction switch
        {
            BidiDirection.LeftToRight => 0,
            BidiDirection.RightToLeft => 1,
            _ => FirstStrongLevel(classes),
        };
        var levels = new int[classes.Count];
        int[] kept = Enumerable.Range(0, classes.Count).Where(i => !IsRemoved(classes[i])).ToArray();
        BidiClass[] types = kept.Select(i => Working(classes[i])).ToArray();
        BidiClass edge = paragraph % 2 == 0 ? BidiClass.L : BidiClass.R;
        ResolveWeak(types, edge);
        if (codepoints is not null)
            BidiBracketPairs.Resolve(types, kept.Select(i => classes[i]).ToArray(), kept.Select(i => codepoints[i]).ToArray(), edge, data);
        ResolveNeutral(types, edge);
        Array.Fill(levels, Removed);
        for (int k = 0; k < kept.Length; k++)
            levels[kept[k]] = Implicit(paragraph, types[k]);
        ResetSeparators(classes, levels, paragraph);
        return (paragraph, levels);
    }

    private static int FirstStrongLevel(IReadOnlyList<BidiClass> classes)
    {
        foreach (BidiClass kind in classes)
        {
            if (kind == BidiClass.L)
                return 0;
            if (kind is BidiClass.R or BidiClass.AL)
                return 1;
        }
        return 0;
    }

    private static bool IsRemoved(BidiClass kind) =>
        kind is BidiClass.BN or BidiClass.LRE or BidiClass.RLE or BidiClass.LRO or BidiClass.RLO or BidiClass.PDF;

    /// <summary>The type the rules start from: unmatched isolate marks are neutrals.</summary>
    private static BidiClass Working(BidiClass kind) => IsIsolate(kind) ? BidiClass.ON : kind;

    private static bool IsIsolate(BidiClass kind) => kind is BidiClass.LRI or BidiClass.RLI or BidiClass.FSI or BidiClass.PDI;

    private static bool IsNeutral(BidiClass kind) => kind is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    /// <summary>Strong direction for the neutral rules: numbers count as right to left.</summary>
    internal static BidiClass Strength(BidiClass kind) => kind switch
    {
        BidiClass.L => BidiClass.L,
        BidiClass.R or BidiClass.AL or BidiClass.EN or BidiClass.AN => BidiClass.R,
        _ => BidiClass.ON,
    };

    private static void ResolveWeak(BidiClass[] t, BidiClass edge)
    {
        // W1: a mark takes the type of what it sits on.
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] == BidiClass.NSM)
                t[i] = i == 0 ? edge : t[i - 1];
        }
        // W2, W3: European digits after Arabic letters are Arabic numbers; Arabic letters are right to left.
        BidiClass strong = edge;
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R or BidiClass.AL)
                strong = t[i];
            else if (t[i] == BidiClass.EN && strong == BidiClass.AL)
                t[i] = BidiClass.AN;
        }
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] == BidiClass.AL)
                t[i] = BidiClass.R;
        }
        // W4: one separator between two numbers of a kind joins them.
        for (int i = 1; i + 1 < t.Length; i++)
        {
            BidiClass before = t[i - 1], after = t[i + 1];
            if (t[i] == BidiClass.ES && before == BidiClass.EN && after == BidiClass.EN)
                t[i] = BidiClass.EN;
            else if (t[i] == BidiClass.CS && before == after && before is BidiClass.EN or BidiClass.AN)
                t[i] = before;
        }
        // W5: terminators next to European digits are part of the number.
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] != BidiClass.ET)
                continue;
            int end = i;
            while (end < t.Length && t[end] == BidiClass.ET)
                end++;
            if ((i > 0 && t[i - 1] == BidiClass.EN) || (end < t.Length && t[end] == BidiClass.EN))
                Array.Fill(t, BidiClass.EN, i, end - i);
            i = end - 1;
        }
        // W6: separators and terminators left over are neutrals.
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
                t[i] = BidiClass.ON;
        }
        // W7: European digits in left-to-right text are left to right.
        strong = edge;
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.L or BidiClass.R)
                strong = t[i];
            else if (t[i] == BidiClass.EN && strong == BidiClass.L)
                t[i] = BidiClass.L;
        }
    }

    /// <summary>N1, N2: a run of neutrals between two sides of one direction takes it, else the paragraph's.</summary>
    private static void ResolveNeutral(BidiClass[] t, BidiClass edge)
    {
        for (int i = 0; i < t.Length; i++)
        {
            if (!IsNeutral(t[i]))
                continue;
            int end = i;
            while (end < t.Length && IsNeutral(t[end]))
                end++;
            BidiClass before = i == 0 ? edge : Strength(t[i - 1]);
            BidiClass after = end == t.Length ? edge : Strength(t[end]);
            Array.Fill(t, before == after ? before : edge, i, end - i);
            i = end - 1;
        }
    }

    /// <summary>I1, I2.</summary>
    private static int Implicit(int paragraph, BidiClass kind)
    {
        if (paragraph % 2 == 0)
            return kind switch { BidiClass.R => paragraph + 1, BidiClass.AN or BidiClass.EN => paragraph + 2, _ => paragraph };
        return kind is BidiClass.L or BidiClass.EN or BidiClass.AN ? paragraph + 1 : paragraph;
    }

    /// <summary>L1: separators, and the spaces before them and at the line's end, go back to the paragraph level.</summary>
    private static void ResetSeparators(IReadOnlyList<BidiClass> classes, int[] levels, int paragraph)
    {
        bool trailing = true;
        for (int i = classes.Count - 1; i >= 0; i--)
        {
            BidiClass kind = classes[i];
            if (kind is BidiClass.S or BidiClass.B)
            {
                levels[i] = paragraph;
                trailing = true;
            }
            else if (kind == BidiClass.WS || IsIsolate(kind) || IsRemoved(kind))
            {
                if (trailing && levels[i] != Removed)
                    levels[i] = paragraph;
            }
            else
            {
                trailing = false;
            }
        }
    }
}

namespace Brickplan.AutoPlan;

/// <summary>
/// A plot group's variant counter: each regeneration moves it on, so after the first variant the
/// presses show variants 2 to 6 and then 1 again.
/// </summary>
public static class VariantCounters
{
    /// <summary>Moves the counter on and gives the variant to start, or null for none.</summary>
    public static int? Advance(ref int counter)
    {
        int old = counter;
        int next = old + 1;
        counter = next;
        if (old == -1)
            return 1;
        if (next is >= 1 and <= 4)
            return next + 1;
        if (next == 5)
        {
            counter = -1;
            return 6;
        }
        return null;
    }
}

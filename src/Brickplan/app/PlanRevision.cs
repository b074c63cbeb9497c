namespace Brickplan.App;

/// <summary>
/// A number that goes up whenever something the plan's totals depend on changes: a wall's ends or
/// figures, a room's figures, a door's or window's placement, an object leaving, the estimate values.
/// Readers compare it with the number they last saw instead of walking the plan every frame.
/// </summary>
public static class PlanRevision
{
    public static int Value { get; private set; }

    public static void Bump() => Value++;

    internal static void Reset() => Value = 0;
}

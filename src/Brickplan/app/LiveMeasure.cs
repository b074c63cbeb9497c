namespace Brickplan.App;

/// <summary>
/// What the drag in progress measures, in plan units: the length of a wall being drawn or
/// reshaped, or the distance a wall or room has been carried. None between drags. Each change
/// is told at once, so what shows it follows in the same frame.
/// </summary>
public static class LiveMeasure
{
    public static float? Reading { get; private set; }

    public static event Action? Changed;

    public static void Show(float planUnits)
    {
        Reading = planUnits;
        Changed?.Invoke();
    }

    public static void End()
    {
        Reading = null;
        Changed?.Invoke();
    }
}

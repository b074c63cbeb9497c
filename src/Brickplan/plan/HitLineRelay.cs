using Brickplan.Platform.Scene;

namespace Brickplan.Plan;

/// <summary>Lays a selection detector's hit line along its moved stroke: switched on, a detector lays it afresh; switched off it keeps none.</summary>
public static class HitLineRelay
{
    public static void Relay(Behaviour? detector)
    {
        if (detector is not { Enabled: true })
            return;
        detector.Enabled = false;
        detector.Enabled = true;
    }
}

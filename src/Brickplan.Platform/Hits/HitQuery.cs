using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Hits;

/// <summary>
/// Point queries over the enabled hit areas of active objects. Where several overlap the one
/// nearest the view wins (smallest depth), and among equals the one created last.
/// </summary>
public sealed class HitQuery
{
    private readonly Lifecycle _lifecycle;

    internal HitQuery(Lifecycle lifecycle) => _lifecycle = lifecycle;

    public HitArea? OverlapPoint(Vector2 planPoint)
    {
        HitArea? best = null;
        foreach (Component component in _lifecycle.Components)
        {
            if (component is not HitArea area || !area.IsActiveAndEnabled || !area.Contains(planPoint))
                continue;
            if (best is null || area.Depth < best.Depth || (area.Depth == best.Depth && area.Serial > best.Serial))
                best = area;
        }
        return best;
    }
}

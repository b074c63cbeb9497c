using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Hits;

/// <summary>
/// Point queries over the enabled hit areas of active objects. Where several overlap the one
/// nearest the view wins (smallest depth), and among equals the one created last.
/// </summary>
public sealed class HitQuery
{
    private readonly List<HitArea> _areas = new();

    internal HitQuery()
    {
    }

    public HitArea? OverlapPoint(Vector2 planPoint) => Best(OverlapAll(planPoint));

    /// <summary>Every enabled hit area at the point, in no particular order.</summary>
    public IEnumerable<HitArea> OverlapAll(Vector2 planPoint)
    {
        foreach (HitArea area in _areas)
        {
            if (area.IsActiveAndEnabled && area.Contains(planPoint))
                yield return area;
        }
    }

    /// <summary>A component joined the running scene: hit areas are kept in creation order, so a query looks at them alone.</summary>
    internal void Joined(Component component)
    {
        if (component is HitArea area)
            _areas.Add(area);
    }

    /// <summary>Lets go of the destroyed hit areas.</summary>
    internal void Sweep() => _areas.RemoveAll(area => area.IsDestroyed);

    /// <summary>The area the point query picks among these: nearest the view, then the one created last.</summary>
    public static HitArea? Best(IEnumerable<HitArea> areas)
    {
        HitArea? best = null;
        foreach (HitArea area in areas)
        {
            if (best is null || area.Depth < best.Depth || (area.Depth == best.Depth && area.Serial > best.Serial))
                best = area;
        }
        return best;
    }
}

using Brickplan.Platform;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>
/// Tells a reader of the whole plan when to read it again: the plan revision moved, the plan
/// root's children changed, the unit mode changed, or an object is on its way out.
/// </summary>
public sealed class PlanWatch
{
    private int _seenRevision = -1;
    private int _seenChildren = -1;
    private int _seenUnit = -1;

    /// <summary>True once after each change, and the first time it is asked.</summary>
    public bool Changed(Engine engine, SceneObject planRoot)
    {
        int unit = ApplicationManager.unitMeasurement;
        // Undo takes objects off the plan and redo puts them back without destroying or starting
        // them, so the plan root's list of children counts as a change of its own.
        int children = planRoot.ChildrenVersion;
        if (PlanRevision.Value == _seenRevision && children == _seenChildren && unit == _seenUnit && !engine.DestroyPending)
            return false;
        _seenRevision = PlanRevision.Value;
        _seenChildren = children;
        _seenUnit = unit;
        return true;
    }

    /// <summary>Makes the next question answer yes.</summary>
    public void Forget() => _seenRevision = -1;
}

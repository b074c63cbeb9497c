using Brickplan.Platform.Scene;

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

    /// <summary>Moves the revision for a change of one plan object's figures, which the readers that redo only changed objects are told of too.</summary>
    public static void Bump(SceneObject changed)
    {
        Value++;
        changed.Engine?.Changes.Touch(changed);
    }

    internal static void Reset() => Value = 0;
}

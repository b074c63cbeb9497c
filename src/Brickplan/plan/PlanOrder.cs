using Brickplan.Platform.Scene;

namespace Brickplan.Plan;

/// <summary>
/// Where each plan object stands among the plan root's children, which settles ties the way a
/// walk over the plan does. Worked out again only when the children changed; it tells whether
/// objects it knew before changed places among themselves, which readers that keep results
/// in the plan's order take as a change of everything.
/// </summary>
public sealed class PlanOrder(SceneObject planRoot)
{
    private Dictionary<SceneObject, int> _index = new(ReferenceEqualityComparer.Instance);
    private int _seen = -1;

    /// <summary>The object's place among the children as last worked out; objects not among them come after all.</summary>
    public long Of(SceneObject planObject) => _index.TryGetValue(planObject, out int index) ? index : int.MaxValue;

    /// <summary>Works the places out again if the children changed; true when objects known before now stand in another order.</summary>
    public bool Refresh()
    {
        if (planRoot.ChildrenVersion == _seen)
            return false;
        _seen = planRoot.ChildrenVersion;
        var index = new Dictionary<SceneObject, int>(planRoot.ChildCount, ReferenceEqualityComparer.Instance);
        int last = -1;
        bool reordered = false;
        IReadOnlyList<SceneObject> children = planRoot.Children;
        for (int i = 0; i < children.Count; i++)
        {
            index[children[i]] = i;
            if (_index.TryGetValue(children[i], out int before))
            {
                reordered |= before < last;
                last = before;
            }
        }
        _index = index;
        return reordered;
    }
}

using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// The names of the plan's objects in the plan's order, as the journal writes them; read again
/// only when objects joined, left or moved among the children, or one that changed may bear
/// another name. The journal asks in every frame it follows an edit, on plans of thousands.
/// </summary>
public sealed class PlanNames(SceneObject planRoot)
{
    private readonly Dictionary<SceneObject, string> _named = new(ReferenceEqualityComparer.Instance);
    private ChildChanges? _changes;
    private int _version = -1;
    private List<string> _names = [];

    public SceneObject PlanRoot => planRoot;

    /// <summary>The names now: the very list given last time while they are as they were.</summary>
    public List<string> Now()
    {
        _changes ??= planRoot.Engine!.Changes.Watch(planRoot);
        bool same = planRoot.ChildrenVersion == _version && !_changes.All && _changes.Children.All(Unrenamed);
        _changes.Clear();
        if (same)
            return _names;
        _version = planRoot.ChildrenVersion;
        _named.Clear();
        _names = new List<string>(planRoot.ChildCount);
        foreach (SceneObject child in planRoot.Children)
        {
            _names.Add(child.Name);
            _named[child] = child.Name;
        }
        return _names;
    }

    /// <summary>Lets go of the plan's changes.</summary>
    public void Stop()
    {
        if (_changes is not null)
            planRoot.Engine?.Changes.Unwatch(_changes);
        _changes = null;
        _version = -1;
    }

    private bool Unrenamed(SceneObject child) => child.Parent != planRoot || (_named.TryGetValue(child, out string? name) && name == child.Name);
}

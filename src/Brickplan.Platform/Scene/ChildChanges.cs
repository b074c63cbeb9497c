namespace Brickplan.Platform.Scene;

/// <summary>
/// The children of one object that changed since the reader last cleared the list, each once;
/// or every child, when the object itself moved or was switched. A child in the list may have
/// left the object since.
/// </summary>
public sealed class ChildChanges
{
    private readonly HashSet<SceneObject> _children = new(ReferenceEqualityComparer.Instance);

    internal ChildChanges(SceneObject parent) => Parent = parent;

    public SceneObject Parent { get; }

    /// <summary>Every child counts as changed: the list was never cleared, or the object itself moved or was switched.</summary>
    public bool All { get; private set; } = true;

    /// <summary>The children that changed, when not all did.</summary>
    public IReadOnlyCollection<SceneObject> Children => _children;

    public bool Any => All || _children.Count > 0;

    public void Clear()
    {
        All = false;
        _children.Clear();
    }

    internal void Add(SceneObject child)
    {
        if (!All)
            _children.Add(child);
    }

    internal void AddAll()
    {
        All = true;
        _children.Clear();
    }
}

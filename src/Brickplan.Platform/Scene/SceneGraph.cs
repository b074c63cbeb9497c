namespace Brickplan.Platform.Scene;

/// <summary>The running scene: its root objects and look-ups by name, tag and component type.</summary>
public sealed class SceneGraph
{
    private readonly List<SceneObject> _roots = new();
    private readonly Dictionary<Type, List<Component>> _byType = new();

    internal SceneGraph() { }

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject root)
    {
        if (!_roots.Contains(root))
            _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>Every object of the scene in tree order.</summary>
    public IEnumerable<SceneObject> AllObjects() => _roots.ToArray().SelectMany(root => root.SelfAndDescendants());

    /// <summary>The first active object with the name, in tree order.</summary>
    public SceneObject? Find(string name) =>
        AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public SceneObject? FindWithTag(string tag) =>
        AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>
    /// The first component of the type anywhere in the scene, active or not. Components are
    /// indexed by their own type as they join, so a scene's single hub or panel is found at once;
    /// only a base type or an interface makes it search the tree.
    /// </summary>
    public T? FindComponent<T>() where T : class
    {
        if (_byType.TryGetValue(typeof(T), out List<Component>? joined))
        {
            foreach (Component component in joined)
            {
                if (!component.IsDestroyed)
                    return component as T;
            }
        }
        if (typeof(T).IsSealed)
            return null;
        return AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);
    }

    internal void Index(Component component)
    {
        if (!_byType.TryGetValue(component.GetType(), out List<Component>? joined))
            _byType[component.GetType()] = joined = new List<Component>();
        joined.Add(component);
    }

    /// <summary>Drops the destroyed components from the index.</summary>
    internal void SweepIndex()
    {
        foreach (List<Component> joined in _byType.Values)
            joined.RemoveAll(c => c.IsDestroyed);
    }

    public IEnumerable<T> FindComponents<T>() where T : class =>
        AllObjects().SelectMany(o => o.GetComponents<T>());
}

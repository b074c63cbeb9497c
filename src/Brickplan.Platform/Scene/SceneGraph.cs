namespace Brickplan.Platform.Scene;

/// <summary>The running scene: its root objects and look-ups by name, tag and component type.</summary>
public sealed class SceneGraph
{
    private readonly List<SceneObject> _roots = new();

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

    /// <summary>The first component of the type anywhere in the scene, active or not.</summary>
    public T? FindComponent<T>() where T : class =>
        AllObjects().Select(o => o.GetComponent<T>()).FirstOrDefault(c => c is not null);

    public IEnumerable<T> FindComponents<T>() where T : class =>
        AllObjects().SelectMany(o => o.GetComponents<T>());
}

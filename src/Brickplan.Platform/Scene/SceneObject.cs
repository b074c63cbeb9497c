using System.Numerics;

namespace Brickplan.Platform.Scene;

/// <summary>
/// A named, tagged node of the scene with a transform, ordered children and components.
/// An object not attached to a running scene (a template) runs none of its behaviours.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    public SceneObject(string name = "Object")
    {
        _name = name;
        Transform = new Transform(this);
    }

    private string _name;

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value)
                return;
            _name = value;
            Engine?.Changes.Noticed(this, below: false);
        }
    }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The engine whose running scene holds this object; null for templates.</summary>
    public Engine? Engine { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active with all its parents; kept up to date as objects are switched and moved, so reading it costs nothing.</summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    public SceneObject GetChild(int index) => _children[index];

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        Parent?.ChildSwitched();
        RefreshActiveInHierarchy();
        Engine?.Changes.Noticed(this, below: true);
        Engine?.PlanFrames.Switched(this);
        Engine?.Lifecycle.RefreshActivation(this);
    }

    /// <summary>Moves the object under a new parent as its last child, keeping its world placement.</summary>
    public void SetParent(SceneObject? parent)
    {
        Vector3 position = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        Vector3 scale = Transform.LossyScale;
        AttachTo(parent);
        Transform.Position = position;
        Transform.Rotation = rotation;
        Vector3 parentScale = parent?.Transform.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(
            parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
            parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
            parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
    }

    /// <summary>Moves the object under a new parent as its last child, keeping its local values.</summary>
    public void AttachTo(SceneObject? parent)
    {
        if (parent is not null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be placed under itself.");
        // The readers of the parent it leaves are told before it goes.
        Engine?.Changes.Noticed(this, below: false);
        Parent?.ChildrenChanged();
        Parent?._children.Remove(this);
        Engine?.Scene.RemoveRoot(this);
        Parent = parent;
        parent?._children.Add(this);
        parent?.ChildrenChanged();
        RefreshActiveInHierarchy();
        Transform.PlacementChanged();
        // Whether anything below shows may change with the new parent.
        Engine?.PlanFrames.Switched(this);
        Engine? engine = parent is null ? Engine : parent.Engine;
        if (parent is null)
            engine?.Scene.AddRoot(this);
        if (engine is not null)
            engine.Lifecycle.Attach(this, engine);
        engine?.Changes.Noticed(this, below: true);
    }

    /// <summary>Moves the object to a place among its parent's children, the first at 0; beyond the last it goes last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
            return;
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Parent.ChildrenChanged();
        Engine?.Changes.Noticed(this, below: false);
    }

    /// <summary>A number that changes whenever a child joins, leaves or moves among the children.</summary>
    public int ChildrenVersion { get; private set; }

    private void ChildrenChanged() => ChildrenVersion++;

    /// <summary>A number that changes whenever a child is switched on or off.</summary>
    public int ChildSwitchesVersion { get; private set; }

    private void ChildSwitched() => ChildSwitchesVersion++;

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (SceneObject? node = Parent; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, ancestor))
                return true;
        }
        return false;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        Engine?.Lifecycle.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (SceneObject child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The first component of the type on this object or its parents, nearest first.</summary>
    public T? GetComponentInParents<T>() where T : class
    {
        for (SceneObject? node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// This object and every object below it, in tree order; each object's children as they stand
    /// when it is reached. Walked with a stack of its own rather than an iterator per level, which
    /// passed every object up through each level above it.
    /// </summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        var levels = new Stack<(SceneObject[] Children, int Next)>();
        levels.Push((_children.ToArray(), 0));
        while (levels.Count > 0)
        {
            (SceneObject[] children, int next) = levels.Pop();
            if (next == children.Length)
                continue;
            levels.Push((children, next + 1));
            SceneObject node = children[next];
            yield return node;
            levels.Push((node._children.ToArray(), 0));
        }
    }

    /// <summary>The first object of the name at any depth below this one, in tree order.</summary>
    public SceneObject? FindDescendant(string name) =>
        SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    internal void DetachForDestroy()
    {
        Parent?.ChildrenChanged();
        Parent?._children.Remove(this);
        Parent = null;
        RefreshActiveInHierarchy();
        Transform.PlacementChanged();
    }

    private void RefreshActiveInHierarchy()
    {
        _activeInHierarchy = _activeSelf && (Parent is null || Parent._activeInHierarchy);
        foreach (SceneObject child in _children)
            child.RefreshActiveInHierarchy();
    }

    public override string ToString() => Name;
}

namespace Brickplan.Platform.Scene;

/// <summary>
/// Tells readers of a part of the scene which children of an object had something change under
/// them since they last asked: a placement, a drawable's setting, a switch, a component joining,
/// switched or finishing, an object joining, leaving or asked to be destroyed, a new name, or a
/// behaviour saying its own state changed. A reader of the whole plan then redoes only those.
/// </summary>
public sealed class SceneChanges
{
    private readonly Dictionary<SceneObject, List<ChildChanges>> _watched = new();

    internal SceneChanges()
    {
    }

    /// <summary>Follows the children of the object from now on; the answer starts with every child counted as changed.</summary>
    public ChildChanges Watch(SceneObject parent)
    {
        // Readers of objects destroyed since are let go.
        foreach (SceneObject gone in _watched.Keys.Where(p => p.IsDestroyed).ToList())
            _watched.Remove(gone);
        var watch = new ChildChanges(parent);
        if (!_watched.TryGetValue(parent, out List<ChildChanges>? watches))
            _watched[parent] = watches = new List<ChildChanges>();
        watches.Add(watch);
        return watch;
    }

    public void Unwatch(ChildChanges watch)
    {
        if (_watched.TryGetValue(watch.Parent, out List<ChildChanges>? watches) && watches.Remove(watch) && watches.Count == 0)
            _watched.Remove(watch.Parent);
    }

    /// <summary>A behaviour's own state changed in a way no drawable, placement or switch of its object shows.</summary>
    public void Touch(SceneObject node) => Noticed(node, below: false);

    /// <summary>
    /// Something of the object changed; with below, also whatever lies under it (a placement or a
    /// switch), which for a watched object or one above it counts every child as changed.
    /// </summary>
    internal void Noticed(SceneObject node, bool below)
    {
        if (_watched.Count == 0)
            return;
        for (SceneObject child = node; child.Parent is { } parent; child = parent)
        {
            if (_watched.TryGetValue(parent, out List<ChildChanges>? watches))
            {
                foreach (ChildChanges watch in watches)
                    watch.Add(child);
            }
        }
        if (!below)
            return;
        foreach ((SceneObject parent, List<ChildChanges> watches) in _watched)
        {
            if (parent == node || parent.IsDescendantOf(node))
            {
                foreach (ChildChanges watch in watches)
                    watch.AddAll();
            }
        }
    }
}

namespace Brickplan.Platform.Scene;

/// <summary>
/// Keeps the components of the running scene in creation order and calls the behaviour hooks
/// as objects join, switch on and off, and leave.
/// </summary>
public sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly List<Component> _components = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    private long _nextSerial = 1;

    internal Lifecycle(Engine engine) => _engine = engine;

    /// <summary>Every live component, oldest first.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal void Attach(SceneObject root, Engine engine)
    {
        foreach (SceneObject node in root.SelfAndDescendants())
        {
            if (node.Engine is not null)
                continue;
            node.Engine = engine;
            foreach (Component component in node.Components)
                Join(component);
        }
        RefreshActivation(root);
    }

    internal void Register(Component component)
    {
        Join(component);
        RefreshBehaviour(component);
    }

    private void Join(Component component)
    {
        component.Serial = _nextSerial++;
        if (component is Behaviour behaviour)
            behaviour.JoinedFrame = _engine.FrameCount;
        _components.Add(component);
    }

    internal void RefreshActivation(SceneObject root)
    {
        foreach (SceneObject node in root.SelfAndDescendants())
        {
            foreach (Component component in node.Components.ToArray())
                RefreshBehaviour(component);
        }
    }

    internal void RefreshEnabled(Component component) => RefreshBehaviour(component);

    private void RefreshBehaviour(Component component)
    {
        if (component is not Behaviour behaviour || behaviour.IsDestroyed || behaviour.Owner.Engine is null)
            return;
        bool objectActive = behaviour.Owner.ActiveInHierarchy;
        if (objectActive && !behaviour.Awoken)
        {
            behaviour.Awoken = true;
            behaviour.RunAwake();
        }
        bool on = objectActive && behaviour.Enabled && !behaviour.IsDestroyed;
        if (on == behaviour.EnabledNotified)
            return;
        behaviour.EnabledNotified = on;
        if (on)
        {
            behaviour.RunOnEnable();
        }
        else
        {
            behaviour.RunOnDisable();
            if (!objectActive)
                _engine.Coroutines.StopAll(behaviour);
        }
    }

    /// <summary>True while some object waits for the end of the frame's update steps to leave.</summary>
    internal bool HasPendingDestroy => _pendingDestroy.Count > 0;

    /// <summary>Whether the object, or one of its parents, leaves at the end of this frame's update steps.</summary>
    internal bool IsPendingDestroy(SceneObject target)
    {
        for (SceneObject? node = target; node is not null; node = node.Parent)
        {
            if (_pendingDestroy.Contains(node))
                return true;
        }
        return false;
    }

    internal void MarkForDestroy(SceneObject target)
    {
        if (!_pendingDestroy.Contains(target))
            _pendingDestroy.Add(target);
    }

    /// <summary>Removes the objects destroyed during this frame: they leave their parents and compare as none.</summary>
    internal void FlushDestroyed()
    {
        while (_pendingDestroy.Count > 0)
        {
            SceneObject[] batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (SceneObject target in batch)
                DestroyNow(target);
        }
        _components.RemoveAll(c => c.IsDestroyed);
    }

    internal void DestroyNow(SceneObject target)
    {
        if (target.IsDestroyed)
            return;
        foreach (SceneObject node in target.SelfAndDescendants().Reverse())
        {
            foreach (Component component in node.Components.ToArray())
                FinishComponent(component);
            node.IsDestroyed = true;
        }
        _engine.Scene.RemoveRoot(target);
        target.DetachForDestroy();
    }

    private void FinishComponent(Component component)
    {
        if (component.IsDestroyed)
            return;
        if (component is Behaviour behaviour)
        {
            if (behaviour.EnabledNotified)
            {
                behaviour.EnabledNotified = false;
                behaviour.RunOnDisable();
            }
            if (behaviour.Awoken)
                behaviour.RunOnDestroy();
            _engine.Coroutines.StopAll(behaviour);
        }
        component.IsDestroyed = true;
    }

    /// <summary>Starts the behaviours that joined before this frame and are switched on.</summary>
    internal void StartPending()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Behaviour { Started: false } behaviour
                && behaviour.JoinedFrame < _engine.FrameCount
                && behaviour.IsActiveAndEnabled)
            {
                behaviour.Started = true;
                behaviour.RunStart();
            }
        }
    }

    /// <summary>Runs Update on every started behaviour that is on, in creation order.</summary>
    internal void UpdateAll()
    {
        int count = _components.Count;
        for (int i = 0; i < count; i++)
        {
            if (_components[i] is Behaviour { Started: true } behaviour && behaviour.IsActiveAndEnabled)
                behaviour.RunUpdate();
        }
    }

    internal void DestroyEverything()
    {
        foreach (SceneObject root in _engine.Scene.Roots.ToArray())
            DestroyNow(root);
        _pendingDestroy.Clear();
        _components.RemoveAll(c => c.IsDestroyed);
    }
}

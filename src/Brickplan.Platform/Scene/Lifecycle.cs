using System.Collections.Concurrent;
using System.Reflection;

namespace Brickplan.Platform.Scene;

/// <summary>
/// Numbers the components of the running scene in creation order, hands them to the look-ups that
/// keep them (type index, drawing order, hit areas) and calls the behaviour hooks
/// as objects join, switch on and off, and leave.
/// </summary>
public sealed class Lifecycle
{
    private readonly Engine _engine;
    /// <summary>The behaviours whose types have an Update of their own: the rest have nothing to do each frame.</summary>
    private readonly List<Behaviour> _updated = new();
    private static readonly ConcurrentDictionary<Type, bool> OwnUpdates = new();
    private readonly List<Behaviour> _toStart = new();
    private readonly List<SceneObject> _pendingDestroy = new();
    /// <summary>The same objects as a set: a load asks of each of its thousands of objects and their parents while the old plan's thousands wait to leave.</summary>
    private readonly HashSet<SceneObject> _pendingSet = new(ReferenceEqualityComparer.Instance);
    private long _nextSerial = 1;
    private bool _finishedSinceSweep;

    internal Lifecycle(Engine engine) => _engine = engine;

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
        {
            behaviour.JoinedFrame = _engine.FrameCount;
            if (HasOwnUpdate(behaviour.GetType()))
                _updated.Add(behaviour);
        }
        _engine.Scene.Index(component);
        _engine.Changes.Noticed(component.Owner, below: false);
        _engine.PlanFrames.Joined(component);
        _engine.Hits.Joined(component);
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
            if (!behaviour.Started)
                _toStart.Add(behaviour);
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
            if (_pendingSet.Contains(node))
                return true;
        }
        return false;
    }

    internal void MarkForDestroy(SceneObject target)
    {
        if (!_pendingSet.Add(target))
            return;
        _pendingDestroy.Add(target);
        _engine.Changes.Noticed(target, below: false);
    }

    /// <summary>Removes the objects destroyed during this frame: they leave their parents and compare as none.</summary>
    internal void FlushDestroyed()
    {
        while (_pendingDestroy.Count > 0)
        {
            SceneObject[] batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            _pendingSet.Clear();
            foreach (SceneObject target in batch)
                DestroyNow(target);
        }
        SweepFinished();
    }

    /// <summary>Lets go of the components finished since the last sweep, in one pass over each list.</summary>
    private void SweepFinished()
    {
        if (!_finishedSinceSweep)
            return;
        _finishedSinceSweep = false;
        _updated.RemoveAll(b => b.IsDestroyed);
        _engine.Scene.SweepIndex();
        _engine.PlanFrames.Sweep();
        _engine.Hits.Sweep();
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
        _finishedSinceSweep = true;
        _engine.PlanFrames.Changed(component);
        _engine.Changes.Noticed(component.Owner, below: false);
    }

    /// <summary>
    /// Starts the behaviours that joined before this frame and are switched on, in creation order.
    /// Only behaviours switched on and not started yet are looked at: they are listed as they switch on.
    /// </summary>
    internal void StartPending()
    {
        if (_toStart.Count == 0)
            return;
        _toStart.Sort((a, b) => a.Serial.CompareTo(b.Serial));
        // Behaviours switched on by a Start join the end of the list; the list is only shortened
        // after the loop, so it cannot shift under it.
        for (int i = 0; i < _toStart.Count; i++)
        {
            Behaviour behaviour = _toStart[i];
            if (!behaviour.Started && behaviour.JoinedFrame < _engine.FrameCount && behaviour.IsActiveAndEnabled)
            {
                behaviour.Started = true;
                behaviour.RunStart();
            }
        }
        _toStart.RemoveAll(b => b.Started || b.IsDestroyed || !b.EnabledNotified);
    }

    /// <summary>Runs Update on every started behaviour that is on, in creation order.</summary>
    internal void UpdateAll()
    {
        int count = _updated.Count;
        for (int i = 0; i < count; i++)
        {
            if (_updated[i] is { Started: true } behaviour && behaviour.IsActiveAndEnabled)
                behaviour.RunUpdate();
        }
    }

    private static bool HasOwnUpdate(Type type) => OwnUpdates.GetOrAdd(type, static t =>
        t.GetMethod("Update", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour));

    internal void DestroyEverything()
    {
        foreach (SceneObject root in _engine.Scene.Roots.ToArray())
            DestroyNow(root);
        _pendingDestroy.Clear();
        _pendingSet.Clear();
        SweepFinished();
    }
}

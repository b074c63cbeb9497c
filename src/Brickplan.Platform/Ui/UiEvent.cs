using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>The listeners of a widget event; a cloned widget starts with the same listeners.</summary>
public sealed class UiEvent : ICopiedOnInstantiate
{
    private readonly List<Action> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Add(Action listener) => _listeners.Add(listener);

    public void RemoveAll() => _listeners.Clear();

    public void Invoke()
    {
        foreach (Action listener in _listeners.ToArray())
            listener();
    }

    public object CopyForInstance()
    {
        var copy = new UiEvent();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}

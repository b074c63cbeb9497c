using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>The listeners of a widget event that carries a value (a slider's value, a field's text).</summary>
public sealed class UiEvent<T> : ICopiedOnInstantiate
{
    private readonly List<Action<T>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void Add(Action<T> listener) => _listeners.Add(listener);

    public void RemoveAll() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (Action<T> listener in _listeners.ToArray())
            listener(value);
    }

    public object CopyForInstance()
    {
        var copy = new UiEvent<T>();
        copy._listeners.AddRange(_listeners);
        return copy;
    }
}

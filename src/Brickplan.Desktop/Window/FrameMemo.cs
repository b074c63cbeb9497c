namespace Brickplan.Desktop.Window;

/// <summary>
/// Values worked out for the shapes of a frame, kept for the next frame by the shape itself (the
/// plan hands the same shape over while its drawable is unchanged). What a frame did not ask for is
/// let go at its end.
/// </summary>
public sealed class FrameMemo<TKey, TValue> where TKey : class
{
    private Dictionary<TKey, TValue> _current = new(ReferenceEqualityComparer.Instance as IEqualityComparer<TKey>);
    private Dictionary<TKey, TValue> _previous = new(ReferenceEqualityComparer.Instance as IEqualityComparer<TKey>);

    public bool TryGet(TKey key, out TValue value)
    {
        if (_current.TryGetValue(key, out value!))
            return true;
        if (!_previous.Remove(key, out value!))
            return false;
        _current[key] = value;
        return true;
    }

    public void Set(TKey key, TValue value) => _current[key] = value;

    /// <summary>Ends a frame: what it did not ask for is forgotten.</summary>
    public void EndFrame()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }
}

namespace Brickplan.Desktop.Window;

/// <summary>
/// Values worked out for the shapes of a frame, kept for the next frame by the shape itself (the
/// plan hands the same shape over while its drawable is unchanged). What a frame did not ask for is
/// let go at its end. One table, each value marked with the last frame that asked for it: a huge
/// plan's tens of thousands of shapes are held once, not in this frame's table and the last one's.
/// </summary>
public sealed class FrameMemo<TKey, TValue> where TKey : class
{
    private readonly Dictionary<TKey, (TValue Value, long Frame)> _values = new(ReferenceEqualityComparer.Instance as IEqualityComparer<TKey>);
    private long _frame;

    public bool TryGet(TKey key, out TValue value)
    {
        if (!_values.TryGetValue(key, out (TValue Value, long Frame) kept))
        {
            value = default!;
            return false;
        }
        if (kept.Frame != _frame)
            _values[key] = (kept.Value, _frame);
        value = kept.Value;
        return true;
    }

    public void Set(TKey key, TValue value) => _values[key] = (value, _frame);

    /// <summary>Ends a frame: what it did not ask for is forgotten.</summary>
    public void EndFrame()
    {
        foreach ((TKey key, (TValue _, long frame)) in _values)
        {
            if (frame != _frame)
                _values.Remove(key);
        }
        if (_values.Count == 0)
            _values.TrimExcess();
        _frame++;
    }
}

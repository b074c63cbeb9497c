/*
 * Wraps a List and reports its changes to the drawables holding it, which raise their Version and
 * notify the engine's plan frames. Mutators alter _items first and then call Changed, so a watcher
 * sees the new contents. Drawable calls Watch and Unwatch as lists are assigned, and one list may
 * serve several drawables.
 */
using System.Collections;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Drawing;

/// <summary>
/// A list that tells the drawables holding it when it changes: every drawable it was given to,
/// until that drawable is given another list.
/// </summary>
public sealed class WatchedList<T> : IList<T>, IReadOnlyList<T>, ICopiedOnInstantiate
{
    private readonly List<T> _items;
    /// <summary>
    /// Replaced by a new array rather than edited, so a loop in Changed keeps walking the array it
    /// began with.
    /// </summary>
    private Drawable[] _watchers = [];

    public WatchedList() => _items = new List<T>();

    public WatchedList(IEnumerable<T> items) => _items = new List<T>(items);

    public int Count => _items.Count;

    public bool IsReadOnly => false;

    public T this[int index]
    {
        get => _items[index];
        set
        {
            // Points written again with the values they hold change nothing drawn.
            if (EqualityComparer<T>.Default.Equals(_items[index], value))
                return;
            _items[index] = value;
            Changed();
        }
    }

    public void Add(T item)
    {
        _items.Add(item);
        Changed();
    }

    /// <summary>
    /// Tells the watchers once for the whole range, where repeated Add calls would tell them once
    /// per item; an empty range still counts as a change.
    /// </summary>
    public void AddRange(IEnumerable<T> items)
    {
        _items.AddRange(items);
        Changed();
    }

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        Changed();
    }

    public void RemoveAt(int index)
    {
        _items.RemoveAt(index);
        Changed();
    }

    public void RemoveRange(int index, int count)
    {
        _items.RemoveRange(index, count);
        Changed();
    }

    public bool Remove(T item)
    {
        if (!_items.Remove(item))
            return false;
        Changed();
        return true;
    }

    public void Clear()
    {
        // Clearing an empty list alters nothing, so the watchers are not told.
        if (_items.Count == 0)
            return;
        _items.Clear();
        Changed();
    }

    public int IndexOf(T item) => _items.IndexOf(item);

    public bool Contains(T item) => _items.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => _items.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();

    /// <summary>
    /// The copy has its own items but no watchers, so its changes reach a drawable only after Watch
    /// is called.
    /// </summary>
    object ICopiedOnInstantiate.CopyForInstance() => new WatchedList<T>(_items);

    internal void Watch(Drawable drawable)
    {
        // A drawable is held once at most, so one edit raises its Version by one and a single
        // Unwatch is enough.
        if (Array.IndexOf(_watchers, drawable) < 0)
            _watchers = [.. _watchers, drawable];
    }

    internal void Unwatch(Drawable drawable) =>
        _watchers = [.. _watchers.Where(watcher => !ReferenceEquals(watcher, drawable))];

    private void Changed()
    {
        foreach (Drawable watcher in _watchers)
            watcher.Changed();
    }
}

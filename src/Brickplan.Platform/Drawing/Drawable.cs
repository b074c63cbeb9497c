using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Drawing;

/// <summary>
/// A component drawn on the plan. Its settings are properties that count their changes, and its
/// lists tell it of theirs, so a frame in which nothing changed need not look at any drawable.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>A number that changes whenever a setting or a list of the drawable changes.</summary>
    public long Version { get; private set; }

    /// <summary>Sets a setting; a value equal to the one it holds is no change.</summary>
    protected void Set<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Changed();
    }

    /// <summary>Sets a list setting; the list tells this drawable of its changes from now on, and the one it replaces no longer does.</summary>
    protected void Set<T>(ref WatchedList<T> setting, WatchedList<T> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (ReferenceEquals(setting, value))
            return;
        setting.Unwatch(this);
        setting = value;
        value.Watch(this);
        Changed();
    }

    protected WatchedList<T> Watched<T>()
    {
        var list = new WatchedList<T>();
        list.Watch(this);
        return list;
    }

    /// <summary>What the frame builder keeps of this drawable while it is in the running scene.</summary>
    internal KeptShape? Kept { get; set; }

    internal void Changed()
    {
        Version++;
        Owner?.Engine?.PlanFrames.Changed(this);
        Owner?.Engine?.Changes.Noticed(Owner, below: false);
    }
}

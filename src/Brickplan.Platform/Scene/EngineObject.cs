using System.Runtime.CompilerServices;

namespace Brickplan.Platform.Scene;

/// <summary>
/// Base of scene objects and their components. Once destroyed, an engine object compares equal
/// to null, so a reference kept anywhere reads as "none" without every holder being told.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the engine has removed the object at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNone = a is null || a.IsDestroyed;
        bool bNone = b is null || b.IsDestroyed;
        if (aNone || bNone)
            return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

namespace Brickplan.Platform.Scene;

/// <summary>
/// A part attached to a scene object: a behaviour, a drawable, a hit area or a widget.
/// Its public fields are its settings and are copied by Instantiate; a drawable's settings are
/// properties that count their changes, and are copied too.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    /// <summary>Order of joining a running scene; later components win ties.</summary>
    public long Serial { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Owner?.Engine?.PlanFrames.Changed(this);
            Owner?.Engine?.Changes.Noticed(Owner, below: false);
            Owner?.Engine?.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>True while the component is enabled on an object that is active with all its parents.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Owner is not null && Owner.ActiveInHierarchy;

    public Engine Engine => Owner.Engine ?? throw new InvalidOperationException(
        $"'{Owner.Name}' is not part of a running scene.");

    internal void SetEnabledSilently(bool enabled) => _enabled = enabled;
}

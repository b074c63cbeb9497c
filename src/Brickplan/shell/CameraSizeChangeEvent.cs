using Brickplan.Platform.Scene;
using Brickplan.Platform.View;

namespace Brickplan.Shell;

/// <summary>Tells every listener the new half-height once in the frame after the view's zoom changed.</summary>
public sealed class CameraSizeChangeEvent : Behaviour
{
    public PlanView mainCamera = null!;
    public float previousSize;

    /// <summary>Process-wide listeners, each called with the new half-height.</summary>
    public static event Action<float>? OnCameraSizeChange;

    protected override void Awake()
    {
        mainCamera = Engine.View;
        previousSize = mainCamera.HalfHeight;
    }

    protected override void Update()
    {
        if (mainCamera.HalfHeight == previousSize)
            return;
        previousSize = mainCamera.HalfHeight;
        OnCameraSizeChange?.Invoke(previousSize);
    }

    /// <summary>Drops every listener, as a fresh process has none.</summary>
    internal static void ClearListeners() => OnCameraSizeChange = null;
}

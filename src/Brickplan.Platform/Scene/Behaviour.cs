using System.Collections;
using System.Numerics;
using Brickplan.Platform.Frames;

namespace Brickplan.Platform.Scene;

/// <summary>
/// App logic attached to a scene object. The engine calls the hooks: Awake when it joins a
/// running scene active, OnEnable / OnDisable as it is switched on and off, Start once before its
/// first Update (never in the frame it was created), Update every frame while on, OnDestroy, and
/// the pointer hooks when a hit area of its object is pressed, held and released.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledNotified;
    internal long JoinedFrame;

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnPointerDown() { }

    protected virtual void OnPointerDrag() { }

    protected virtual void OnPointerUp() { }

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunOnDisable() => OnDisable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunOnPointerDown() => OnPointerDown();

    internal void RunOnPointerDrag() => OnPointerDrag();

    internal void RunOnPointerUp() => OnPointerUp();

    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine coroutine) => Engine.Coroutines.Stop(coroutine);

    public void StopAllCoroutines() => Engine.Coroutines.StopAll(this);

    /// <summary>Runs the action after the given seconds of frame time, unless this behaviour is gone.</summary>
    public Coroutine Invoke(Action action, float seconds) => StartCoroutine(InvokeAfter(action, seconds));

    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Engine.Instantiate(original, position, rotation, parent);

    public void Destroy(SceneObject target) => Engine.Destroy(target);

    private static IEnumerator InvokeAfter(Action action, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}

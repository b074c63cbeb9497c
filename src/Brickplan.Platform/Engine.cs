using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Hits;
using Brickplan.Platform.Input;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;
using Brickplan.Platform.View;

namespace Brickplan.Platform;

/// <summary>
/// Runs the scene one frame at a time, in this order: sample input; start the behaviours created
/// before this frame; deliver interface events, then pointer events on hit areas; run every
/// Update in creation order; resume coroutines; remove destroyed objects; render; resume
/// end-of-frame waits; switch scenes if asked.
/// </summary>
public sealed class Engine
{
    private readonly PointerDispatcher _pointer;
    private readonly bool _fixedFrameTime;

    public Engine(EngineServices services, bool fixedFrameTime)
    {
        Services = services;
        _fixedFrameTime = fixedFrameTime;
        Scene = new SceneGraph();
        PlanFrames = new PlanFrameBuilder(() => Input.ButtonHeld || Input.MiddleHeld || Input.TouchCount > 0);
        Changes = new SceneChanges();
        Hits = new HitQuery();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineRunner(Time);
        Ui = new UiSystem(Scene, services.Clipboard, Time);
        Scenes = new SceneLoader(this);
        _pointer = new PointerDispatcher(Hits);
    }

    public EngineServices Services { get; }

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public PlanView View { get; } = new();

    public SceneGraph Scene { get; }

    public Lifecycle Lifecycle { get; }

    public CoroutineRunner Coroutines { get; }

    public HitQuery Hits { get; }

    /// <summary>The object whose hit area the press being held went down on, whatever its hooks did since; null for a press on nothing.</summary>
    public SceneObject? PressedObject => _pointer.Pressed;

    public UiSystem Ui { get; }

    public SceneLoader Scenes { get; }

    /// <summary>Which children of the watched objects changed, for readers that redo only those.</summary>
    public SceneChanges Changes { get; }

    /// <summary>The plan's drawing as shapes, for painters and for pictures of the plan.</summary>
    public PlanFrameBuilder PlanFrames { get; }

    public ITextMeasurer TextMeasurer => Services.TextMeasurer;

    public AppLog Log => Services.Log;

    public long FrameCount => Time.FrameCount;

    public bool QuitRequested { get; private set; }

    /// <summary>Draws the frame; set by a window backend, left empty when headless.</summary>
    public Action? Render { get; set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Adds a tree built by the scene set-up to the running scene as a root object.</summary>
    public SceneObject Add(SceneObject root)
    {
        Scene.AddRoot(root);
        Lifecycle.Attach(root, this);
        return root;
    }

    /// <summary>
    /// A deep copy of the tree placed at a world position and rotation, under the parent or as a
    /// root. References inside the tree point at the copy; references outside are kept.
    /// </summary>
    public SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject copy = TreeCopier.Copy(original);
        if (parent is null)
        {
            copy.Transform.Position = position;
            copy.Transform.Rotation = rotation;
            return Add(copy);
        }
        copy.Transform.LocalPosition = parent.Transform.InverseTransformPoint(position);
        copy.Transform.LocalRotation = Quaternion.Normalize(Quaternion.Inverse(parent.Transform.Rotation) * rotation);
        copy.AttachTo(parent);
        return copy;
    }

    /// <summary>Removes the object at the end of this frame's update steps; from then on it compares as none.</summary>
    public void Destroy(SceneObject target)
    {
        if (target != null)
            Lifecycle.MarkForDestroy(target);
    }

    /// <summary>True while an object destroyed this frame has not left yet.</summary>
    public bool DestroyPending => Lifecycle.HasPendingDestroy;

    /// <summary>Whether the object (or a parent of it) was destroyed this frame and leaves at its end.</summary>
    public bool IsBeingDestroyed(SceneObject target) => Lifecycle.IsPendingDestroy(target);

    /// <summary>The picture on the screen now; call after WaitForEndOfFrame.</summary>
    public Picture CaptureScreen() => Services.Capture.Capture((int)View.ScreenWidth, (int)View.ScreenHeight);

    /// <summary>A picture of the plan alone, painted as the shot asks: no interface and no notices.</summary>
    public Picture CapturePlan(PlanShot shot) => Services.Capture.CapturePlan(shot);

    public void RunFrame(InputFrame input, float deltaTime = FrameTime.HeadlessFrameSeconds)
    {
        Time.FrameCount++;
        Time.DeltaTime = _fixedFrameTime ? FrameTime.HeadlessFrameSeconds : deltaTime;
        Time.Time += Time.DeltaTime;
        Input.Sample(input);
        Lifecycle.StartPending();
        Ui.Deliver(Input);
        _pointer.Deliver(Input, View, Ui.IsPointerOverInterface);
        Lifecycle.UpdateAll();
        Coroutines.ResumeFrame();
        Lifecycle.FlushDestroyed();
        Render?.Invoke();
        Coroutines.ResumeEndOfFrame();
        Scenes.EndOfFrame();
    }

    internal void ClearScene()
    {
        Lifecycle.DestroyEverything();
        Coroutines.StopEverything();
        Ui.Reset();
        _pointer.Reset();
    }
}

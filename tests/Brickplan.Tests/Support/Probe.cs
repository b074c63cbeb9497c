/*
 * Writes the lifecycle and pointer hooks it receives to one static journal, so a test can compare
 * the order of calls across several objects. The public fields hold plain values, object
 * references and a list that a test can set and read back.
 */
using Brickplan.Platform.Scene;

namespace Brickplan.Tests.Support;

/// <summary>A behaviour that writes down each hook as it is called, with the frame number.</summary>
public sealed class Probe : Behaviour
{
    public static readonly List<string> Journal = new();

    public string Label = "probe";
    public SceneObject? Other;
    public Probe? OtherProbe;
    public List<SceneObject> Items = new();
    public int Count;

    /// <summary>
    /// Gives lines such as "probe.Awake@0": label, hook, then the engine's frame count at the call.
    /// </summary>
    private void Note(string hook) => Journal.Add($"{Label}.{hook}@{Engine.FrameCount}");

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void OnDisable() => Note("OnDisable");

    protected override void Start() => Note("Start");

    protected override void Update() => Note("Update");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnPointerDown() => Note("Down");

    protected override void OnPointerDrag() => Note("Drag");

    protected override void OnPointerUp() => Note("Up");
}

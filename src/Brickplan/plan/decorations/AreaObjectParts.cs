using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Decorations;

/// <summary>
/// Named access to an area object: the root with its detector, mover and scaler; child 0 the
/// symbol; children 1 to 3 the clone, delete and rotate controls.
/// </summary>
public readonly struct AreaObjectParts(SceneObject root)
{
    public const int CloneControl = 1;
    public const int DeleteControl = 2;
    public const int RotateControl = 3;

    public SceneObject Root => root;

    public DecortionObjectDetection? Detector => root.GetComponent<DecortionObjectDetection>();

    public DecortionMoveObject? Mover => root.GetComponent<DecortionMoveObject>();

    public DecorationScaleController? Scaler => root.GetComponent<DecorationScaleController>();

    public SceneObject? Control(int child) => child < root.ChildCount ? root.GetChild(child) : null;

    public void ShowControls(bool shown)
    {
        for (int i = CloneControl; i <= RotateControl && i < root.ChildCount; i++)
            root.GetChild(i).SetActive(shown);
    }

    public void SwitchDetector(bool on)
    {
        if (Detector is { } detector)
            detector.Enabled = on;
    }

    public void AllowScale(bool allowed)
    {
        if (Scaler is { } scaler)
            scaler.scaleAllow = allowed;
    }
}

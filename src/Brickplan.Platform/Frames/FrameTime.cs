namespace Brickplan.Platform.Frames;

/// <summary>Frame timing: the last frame's duration and the time since the engine started.</summary>
public sealed class FrameTime
{
    public const float HeadlessFrameSeconds = 1f / 60f;

    /// <summary>Seconds the last frame took; fixed at 1/60 in headless runs.</summary>
    public float DeltaTime { get; internal set; } = HeadlessFrameSeconds;

    public double Time { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>Frames per second the window should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;
}

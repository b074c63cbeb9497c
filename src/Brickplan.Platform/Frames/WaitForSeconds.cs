namespace Brickplan.Platform.Frames;

/// <summary>Yielded by a coroutine to resume after this many seconds of frame time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

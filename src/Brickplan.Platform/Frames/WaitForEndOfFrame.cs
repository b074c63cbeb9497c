namespace Brickplan.Platform.Frames;

/// <summary>Yielded by a coroutine to resume after the frame has been rendered (screen capture happens here).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

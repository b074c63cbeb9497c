namespace Brickplan.Platform.Services;

/// <summary>Headless capture: a plain white picture of the screen's size.</summary>
public sealed class PlainScreenCapture : IScreenCapture
{
    public int CaptureCount { get; private set; }

    public Picture Capture(int screenWidth, int screenHeight)
    {
        CaptureCount++;
        return Picture.Filled(Math.Max(1, screenWidth), Math.Max(1, screenHeight), 255, 255, 255);
    }
}

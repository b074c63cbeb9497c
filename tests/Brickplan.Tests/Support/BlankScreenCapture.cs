using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;

namespace Brickplan.Tests.Support;

/// <summary>A capture for a bare engine with nothing to paint: plain white pictures, counted.</summary>
public sealed class BlankScreenCapture : IScreenCapture
{
    public int CaptureCount { get; private set; }

    public Picture Capture(int screenWidth, int screenHeight)
    {
        CaptureCount++;
        return Picture.Filled(Math.Max(1, screenWidth), Math.Max(1, screenHeight), 255, 255, 255);
    }

    public Picture CapturePlan(PlanShot shot)
    {
        CaptureCount++;
        return Picture.Filled(Math.Max(1, shot.Viewport.Width), Math.Max(1, shot.Viewport.Height), 255, 255, 255);
    }
}

using Brickplan.Platform.Rendering;

namespace Brickplan.Platform.Services;

public interface IScreenCapture
{
    /// <summary>The picture on the screen; call it after WaitForEndOfFrame so the frame is complete.</summary>
    Picture Capture(int screenWidth, int screenHeight);

    /// <summary>The plan alone through the shot's view at its pixel size: no interface, no notices, only the objects it includes.</summary>
    Picture CapturePlan(PlanShot shot);
}

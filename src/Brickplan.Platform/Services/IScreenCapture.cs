namespace Brickplan.Platform.Services;

/// <summary>Screen capture; call it after WaitForEndOfFrame so the frame is complete.</summary>
public interface IScreenCapture
{
    Picture Capture(int screenWidth, int screenHeight);
}

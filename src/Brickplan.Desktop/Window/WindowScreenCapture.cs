using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Window;

/// <summary>Screen capture of the real frame; the window's renderer reads it back once it is attached.</summary>
public sealed class WindowScreenCapture : IScreenCapture
{
    private readonly IScreenCapture _beforeWindow = new PlainScreenCapture();

    public WindowRenderer? Renderer { get; set; }

    public Picture Capture(int screenWidth, int screenHeight) =>
        Renderer?.ReadFrame() ?? _beforeWindow.Capture(screenWidth, screenHeight);
}

using Brickplan.Desktop.Painting;
using Brickplan.Desktop.Rendering;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Screen capture of the real frame, read back once the window's renderer is attached. Pictures
/// of the plan alone are painted by Skia, at whatever size is asked for.
/// </summary>
public sealed class WindowScreenCapture : IScreenCapture, IDisposable
{
    private readonly SkiaFramePainter _plan;

    public WindowScreenCapture(SkiaFramePainter plan) => _plan = plan;

    public WindowRenderer? Renderer { get; set; }

    public Picture Capture(int screenWidth, int screenHeight) =>
        Renderer?.ReadFrame() ?? Picture.Filled(Math.Max(1, screenWidth), Math.Max(1, screenHeight), 255, 255, 255);

    public Picture CapturePlan(PlanShot shot)
    {
        if (Renderer is null)
            throw new InvalidOperationException("The plan cannot be painted before the window's scene is running.");
        return _plan.Paint(Renderer.Engine.PlanFrames.Build(shot), Theme.ClearColor);
    }

    public void Dispose() => _plan.Dispose();
}

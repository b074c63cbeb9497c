/*
 * Paints screen and plan pictures on request instead of reading them back from a window. It is
 * made before the engine, which takes it as one of its services, so Attach must follow once the
 * engine exists. Until then both captures throw InvalidOperationException.
 */
using Brickplan.Desktop.Painting;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Platform;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Headless;

/// <summary>Screen capture with no window: the frame as the window would show it, painted by Skia when asked for.</summary>
public sealed class RasterScreenCapture : IScreenCapture, IDisposable
{
    private readonly TextLayoutCache _layouts;
    private readonly PictureLibrary _pictures;
    private readonly Notices _notices;
    private readonly SkiaFramePainter _painter;
    private Engine? _engine;
    private FrameBuilder? _builder;

    public RasterScreenCapture(TextLayoutCache layouts, PictureLibrary pictures, Notices notices)
    {
        _layouts = layouts;
        _pictures = pictures;
        _notices = notices;
        _painter = new SkiaFramePainter(pictures, layouts);
    }

    /// <summary>Captures from now on show this engine's scene.</summary>
    public void Attach(Engine engine)
    {
        // Engine and builder are replaced together, so both kinds of capture show the same scene.
        _engine = engine;
        _builder = new FrameBuilder(engine, _layouts, _pictures, _notices);
    }

    public Picture Capture(int screenWidth, int screenHeight) => _painter.Paint(Builder.Build());

    /// <summary>
    /// Goes straight to the engine's plan frames, without the frame builder, and passes the
    /// background colour itself.
    /// </summary>
    public Picture CapturePlan(PlanShot shot) => _painter.Paint(Engine.PlanFrames.Build(shot), Theme.ClearColor);

    /// <summary>
    /// Only the painter is made here; the layouts and pictures come from the caller and are left
    /// alone.
    /// </summary>
    public void Dispose() => _painter.Dispose();

    private FrameBuilder Builder => _builder ?? throw NotAttached();

    private Engine Engine => _engine ?? throw NotAttached();

    private static InvalidOperationException NotAttached() => new("The capture has no scene to paint until an engine is attached.");
}

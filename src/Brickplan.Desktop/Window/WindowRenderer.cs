using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Platform;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Paints whole frames in the window: the plan, then the interface, then notices. The engine's
/// render step begins the frame; it is shown when the frame ends, so an end-of-frame capture reads it first.
/// </summary>
public sealed class WindowRenderer
{
    private readonly Drawing2D _drawing;
    private readonly FrameBuilder _builder;
    private readonly Action<PlanFrame> _paintPlan;
    private readonly Action<IReadOnlyList<ScreenShape>, PixelRect?> _paintScreen;
    private readonly Func<ScreenShape, PixelRect?> _placeOnScreen;
    private bool _inFrame;

    public WindowRenderer(Engine engine, Drawing2D drawing, Notices notices)
    {
        Engine = engine;
        _drawing = drawing;
        _builder = new FrameBuilder(engine, drawing.Layouts, drawing.Pictures, notices);
        _paintPlan = new RaylibPlanPainter(drawing).Paint;
        var screenPainter = new RaylibScreenPainter(drawing);
        _paintScreen = screenPainter.Paint;
        _placeOnScreen = screenPainter.Place;
    }

    public Engine Engine { get; }

    /// <summary>The engine's render step: begins the frame and draws it.</summary>
    public void Render()
    {
        if (!_inFrame)
        {
            Begin();
            _inFrame = true;
        }
        DrawScene();
    }

    /// <summary>Shows the frame drawn, and takes the window's events for the next one.</summary>
    public void EndFrame()
    {
        if (!_inFrame)
        {
            Begin();
            DrawScene();
        }
        Raylib.EndDrawing();
        VertexBatch.Release();
        _inFrame = false;
        _drawing.EndFrame();
    }

    private void Begin()
    {
        Raylib.BeginDrawing();
        _drawing.Batch.Use();
    }

    /// <summary>The pixels of the frame as drawn so far (drawn afresh between frames).</summary>
    public unsafe Picture ReadFrame()
    {
        if (!_inFrame)
            DrawScene();
        Image image = OpaqueScreen.Read();
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void DrawScene()
    {
        StartTimes.Mark("frame updated");
        Frame frame = _builder.Build();
        StartTimes.Mark("frame built");
        Rlgl.DisableBackfaceCulling();
        _drawing.Atlas.ServeShapes();
        _drawing.Still.Paint(frame, _paintPlan, _paintScreen, _placeOnScreen);
        StartTimes.Mark("frame painted");
    }
}

using Brickplan.Desktop.Services;
using Brickplan.Platform;
using Brickplan.Platform.Services;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Draws whole frames: the plan, then the interface, then notices. The engine's render step
/// begins the frame; it is shown when the frame ends, so an end-of-frame capture reads it first.
/// </summary>
public sealed class WindowRenderer
{
    private readonly Engine _engine;
    private readonly Drawing2D _drawing;
    private readonly PlanRenderer _plan;
    private readonly UiRenderer _ui;
    private readonly NoticePainter _notices;
    private bool _inFrame;

    public WindowRenderer(Engine engine, Drawing2D drawing, Notices notices)
    {
        _engine = engine;
        _drawing = drawing;
        _plan = new PlanRenderer(engine, drawing);
        _ui = new UiRenderer(engine, drawing);
        var primitives = new UiPrimitives(drawing);
        _notices = new NoticePainter(primitives, notices);
        Primitives = primitives;
    }

    private UiPrimitives Primitives { get; }

    /// <summary>The engine's render step: begins the frame and draws it.</summary>
    public void Render()
    {
        if (!_inFrame)
        {
            Raylib.BeginDrawing();
            _inFrame = true;
        }
        DrawScene();
    }

    /// <summary>Shows the frame drawn, and takes the window's events for the next one.</summary>
    public void EndFrame()
    {
        if (!_inFrame)
        {
            Raylib.BeginDrawing();
            DrawScene();
        }
        Raylib.EndDrawing();
        _inFrame = false;
        _drawing.EndFrame();
    }

    /// <summary>The pixels of the frame as drawn so far (drawn afresh between frames).</summary>
    public unsafe Picture ReadFrame()
    {
        if (!_inFrame)
            DrawScene();
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            for (int i = 3; i < pixels.Length; i += 4)
                pixels[i] = 255;
            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void DrawScene()
    {
        var space = new ScreenSpace(_engine.View.ScreenHeight);
        Raylib.ClearBackground(RaylibColors.From(Theme.ClearColor));
        Rlgl.DisableBackfaceCulling();
        _plan.Draw(space);
        _ui.Draw(space);
        Primitives.Space = space;
        _notices.Draw(_engine.View.ScreenWidth);
    }
}

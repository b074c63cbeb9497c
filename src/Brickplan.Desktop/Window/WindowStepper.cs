/*
 * Runs an engine frame at the window's current size and frame rate, then has the renderer show it.
 * Both step methods go through Run, which leaves the frame drawn but not yet ended.
 */
using Brickplan.Platform;
using Brickplan.Platform.Input;
using Brickplan.Platform.Services;
using Brickplan.Scripting;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>Steps the engine in the window, one shown frame per step, with the window's real rendering.</summary>
public sealed class WindowStepper : IFrameStepper
{
    private readonly WindowRenderer _renderer;
    private int _targetFrameRate;

    public WindowStepper(Engine engine, WindowRenderer renderer)
    {
        Engine = engine;
        _renderer = renderer;
    }

    public Engine Engine { get; }

    public bool WindowClosed => Raylib.WindowShouldClose();

    public void Step(InputFrame input)
    {
        Run(input);
        _renderer.EndFrame();
    }

    /// <summary>
    /// Reads the pixels before EndFrame, while the frame is still open; afterwards ReadFrame would
    /// have to draw the scene again.
    /// </summary>
    public void StepAndCapture(InputFrame input, string path)
    {
        Run(input);
        PngEncoder.Save(_renderer.ReadFrame(), path);
        _renderer.EndFrame();
    }

    private void Run(InputFrame input)
    {
        // Raylib is told only when the rate differs from the last one passed on, which starts at
        // 0.
        if (Engine.Time.TargetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = Engine.Time.TargetFrameRate;
            Raylib.SetTargetFPS(_targetFrameRate);
        }
        Engine.View.SetScreenSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Engine.RunFrame(input, Raylib.GetFrameTime());
    }
}

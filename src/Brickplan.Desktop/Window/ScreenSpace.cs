using System.Numerics;
using Brickplan.Platform.Ui;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Converts the engine's screen points (pixels from the bottom-left, y up) to the window's
/// (pixels from the top-left, y down).
/// </summary>
public readonly record struct ScreenSpace(float Height)
{
    public Vector2 ToWindow(Vector2 engine) => new(engine.X, Height - engine.Y);

    public Rectangle ToWindow(ScreenRect rect) => new(rect.X, Height - rect.Y - rect.Height, rect.Width, rect.Height);
}

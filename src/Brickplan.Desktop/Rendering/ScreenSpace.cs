using System.Numerics;
using Brickplan.Platform.Ui;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// Converts the engine's screen points (pixels from the bottom-left, y up) to the picture's
/// (pixels from the top-left, y down).
/// </summary>
public readonly record struct ScreenSpace(float Height)
{
    public Vector2 ToPicture(Vector2 engine) => new(engine.X, Height - engine.Y);

    public PixelRect ToPicture(ScreenRect rect) => new(rect.X, Height - rect.Y - rect.Height, rect.Width, rect.Height);
}

using System.Numerics;

namespace Brickplan.Desktop.Rendering;

/// <summary>A rectangle in picture pixels from the top-left corner, y down.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public PixelRect Inflate(float by) => new(X - by, Y - by, Width + by * 2f, Height + by * 2f);
}

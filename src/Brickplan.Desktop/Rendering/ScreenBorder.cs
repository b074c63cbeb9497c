using Brickplan.Platform.Drawing;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// The outline of a rectangle: inside its edge when square, around it when rounded (the rounded
/// outline hugs the rounded fill of the same rectangle from outside).
/// </summary>
public sealed record ScreenBorder(PixelRect Rect, Color Color, float Width, float Radius) : ScreenShape;

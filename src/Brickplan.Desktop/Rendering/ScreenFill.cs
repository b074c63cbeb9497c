using Brickplan.Platform.Drawing;

namespace Brickplan.Desktop.Rendering;

/// <summary>A filled rectangle, its corners rounded by the radius (at most half its shorter side).</summary>
public sealed record ScreenFill(PixelRect Rect, Color Color, float Radius) : ScreenShape;

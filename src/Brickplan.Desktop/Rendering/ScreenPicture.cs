using Brickplan.Platform.Drawing;

namespace Brickplan.Desktop.Rendering;

/// <summary>A picture asset stretched over the rectangle and tinted, cut to the share Fill of its width from the left.</summary>
public sealed record ScreenPicture(PixelRect Rect, string Picture, Color Tint, float Fill) : ScreenShape;

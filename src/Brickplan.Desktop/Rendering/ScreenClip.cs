namespace Brickplan.Desktop.Rendering;

/// <summary>What follows is cut to the rectangle, or drawn whole again when it is null.</summary>
public sealed record ScreenClip(PixelRect? Rect) : ScreenShape;

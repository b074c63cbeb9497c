using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>Where a picture lies for drawing: the texture holding it and its pixels' rectangle there.</summary>
public readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source);

namespace Brickplan.Desktop.Rendering;

/// <summary>A picture file drawn at a pixel size; size 0 by 0 is the file's own size, and Repeating marks a tile drawn at twice its size for surfaces.</summary>
public readonly record struct PictureKey(string Path, int Width, int Height, bool Repeating = false);

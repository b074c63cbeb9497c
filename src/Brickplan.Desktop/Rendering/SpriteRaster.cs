using System.Numerics;
using Brickplan.Platform.Rendering;

namespace Brickplan.Desktop.Rendering;

/// <summary>A plan sprite on screen: its signed size in pixels (negative mirrors), and its picture drawn at that size, whole pixels, at most 2048 across.</summary>
public readonly record struct SpriteRaster(PictureKey Key, Vector2 Size)
{
    private const float Largest = 2048f;

    /// <summary>Null when the sprite is under half a pixel across or its picture is missing.</summary>
    public static SpriteRaster? Of(PlanSprite sprite, PlanViewport viewport, PictureLibrary pictures)
    {
        Vector2 size = sprite.Size * viewport.PixelsPerUnit;
        if (MathF.Abs(size.X) < 0.5f || MathF.Abs(size.Y) < 0.5f)
            return null;
        int width = (int)MathF.Min(Largest, MathF.Ceiling(MathF.Abs(size.X)));
        int height = (int)MathF.Min(Largest, MathF.Ceiling(MathF.Abs(size.Y)));
        return pictures.Sized(sprite.Picture, width, height) is { } key ? new SpriteRaster(key, size) : null;
    }
}

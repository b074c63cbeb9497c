using System.Numerics;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// A plan label placed in a picture: laid out at a raster size near its pixel size and scaled by
/// Scale, its picture (the layout with its padding) centred on Middle and turned clockwise by
/// Rotation, over a plate of the plan's colour.
/// </summary>
public readonly record struct PlacedLabel(TextLayout Layout, float Scale, Vector2 Middle, float Rotation, Vector2 PictureSize, Vector2 PlateSize)
{
    /// <summary>Labels smaller than this many pixels are not drawn: they could not be read.</summary>
    public const float SmallestPixels = 3f;

    private const float LargestRaster = 160f;

    public static PlacedLabel? Place(PlanText text, PlanViewport viewport, TextLayoutCache layouts)
    {
        float size = text.Size * viewport.PixelsPerUnit;
        if (size < SmallestPixels)
            return null;
        // Sizes go in half-pixel steps (whole pixels when large), so zooming reuses the layouts.
        float rasterSize = MathF.Min(LargestRaster, size >= 20f ? MathF.Round(size) : MathF.Round(size * 2f) / 2f);
        TextLayout layout = layouts.Get(text.Text, new TextStyle(rasterSize, text.Bold, Align: TextAligns.Of(text.Anchor)));
        float k = size / rasterSize;
        (int width, int height) = TextRasterizer.PictureSize(layout);
        Vector2 anchor = TextAnchors.InBox(text.Anchor, layout.Width, layout.Height);
        Vector2 origin = (anchor + new Vector2(TextRasterizer.Padding)) * k;
        var half = new Vector2(width * k / 2f, height * k / 2f);
        float rotation = -text.RotationDegrees;
        Vector2 middle = viewport.ToPixels(text.Position) + UprightText.Turn(half - origin, rotation);
        if (UprightText.Flips(rotation))
            rotation += 180f;
        // A soft plate of the plan's colour keeps the label readable over strokes and picture fills.
        var plate = new Vector2(layout.Width * k + size * 0.4f, layout.Height * k * 0.72f);
        return new PlacedLabel(layout, k, middle, rotation, half * 2f, plate);
    }
}

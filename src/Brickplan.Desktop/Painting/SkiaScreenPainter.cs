/*
 * Draws a flat list of interface shapes, already in pixels, in list order. A clip draws nothing
 * itself: it limits the shapes after it until the next clip or the end of the list. Fills,
 * borders, circles and lines share one paint that is reset for each shape, while pictures and
 * texts use a tinted paint of their own and images kept by SkiaImages.
 */
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using SkiaSharp;

namespace Brickplan.Desktop.Painting;

/// <summary>Paints the interface's and the notices' shapes on a Skia canvas the way the window paints them.</summary>
public sealed class SkiaScreenPainter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SkiaImages _images;

    public SkiaScreenPainter(SkiaImages images) => _images = images;

    public void Paint(SKCanvas canvas, IReadOnlyList<ScreenShape> shapes)
    {
        // True while one Save awaits its Restore. There is at most one, as clips replace each
        // other and do not nest.
        bool clipped = false;
        using var paint = new SKPaint { IsAntialias = true };
        foreach (ScreenShape shape in shapes)
        {
            // Without the reset, a fill after a line would inherit its stroke style. Reset also
            // turns smoothing off, so it is set again.
            paint.Reset();
            paint.IsAntialias = true;
            switch (shape)
            {
                case ScreenFill fill:
                    paint.Color = SkiaColors.From(fill.Color);
                    FillRect(canvas, fill.Rect, fill.Radius, paint);
                    break;
                case ScreenBorder border:
                    PaintBorder(canvas, border, paint);
                    break;
                case ScreenCircle circle:
                    paint.Color = SkiaColors.From(circle.Color);
                    canvas.DrawCircle(circle.Center.X, circle.Center.Y, circle.Radius, paint);
                    break;
                case ScreenLine line:
                    paint.Color = SkiaColors.From(line.Color);
                    paint.Style = SKPaintStyle.Stroke;
                    paint.StrokeWidth = line.Width;
                    canvas.DrawLine(line.From.X, line.From.Y, line.To.X, line.To.Y, paint);
                    break;
                case ScreenPicture picture:
                    PaintPicture(canvas, picture);
                    break;
                case ScreenText text:
                    PaintText(canvas, text);
                    break;
                case ScreenClip clip:
                    // The old clip must go first, because ClipRect can only narrow the current
                    // one. A clip without a rectangle just lifts the limit.
                    if (clipped)
                        canvas.Restore();
                    clipped = clip.Rect is { } rect;
                    if (clip.Rect is { } area)
                    {
                        canvas.Save();
                        canvas.ClipRect(WholePixels(area));
                    }
                    break;
            }
        }
        // Hands the canvas back without the last clip, which would otherwise limit whatever is
        // painted next.
        if (clipped)
            canvas.Restore();
    }

    private static void FillRect(SKCanvas canvas, PixelRect rect, float radius, SKPaint paint)
    {
        SKRect box = Rect(rect);
        // Corner caps the radius: 30 on a 100 by 40 box becomes 20, giving fully round ends.
        if (radius <= 0f)
            canvas.DrawRect(box, paint);
        else
            canvas.DrawRoundRect(box, Corner(rect, radius), Corner(rect, radius), paint);
    }

    private static void PaintBorder(SKCanvas canvas, ScreenBorder border, SKPaint paint)
    {
        paint.Color = SkiaColors.From(border.Color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = border.Width;
        // Skia centres a stroke on its path, so shifting the path by half the width puts one edge
        // of the border on the rectangle.
        float half = border.Width / 2f;
        if (border.Radius <= 0f)
        {
            // Square borders lie inside the rectangle: a width of 2 covers the outermost 2 pixels
            // within it.
            canvas.DrawRect(Rect(border.Rect.Inflate(-half)), paint);
            return;
        }
        // Rounded borders lie outside the rectangle. The path's radius grows by the same half, so
        // the border's inner edge keeps the capped radius.
        float radius = Corner(border.Rect, border.Radius) + half;
        canvas.DrawRoundRect(Rect(border.Rect.Inflate(half)), radius, radius, paint);
    }

    private void PaintPicture(SKCanvas canvas, ScreenPicture picture)
    {
        PixelRect rect = picture.Rect;
        // Sizes are rounded up, so a box 20.3 wide asks for a picture 21 wide. Nothing is drawn
        // when there is no key or no image.
        if (_images.Pictures.Sized(picture.Picture, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height)) is not { } key
            || _images.Picture(key) is not { } image)
            return;
        // The picture is cut from the right, not squeezed: source and target shrink by the same
        // share, so 0.25 of a 200 pixel box shows the left quarter in its first 50 pixels.
        float fill = Math.Clamp(picture.Fill, 0f, 1f);
        var source = SKRect.Create(0, 0, image.Width * fill, image.Height);
        using SKPaint paint = SkiaPlanPainter.TintPaint(picture.Tint);
        canvas.DrawImage(image, source, SKRect.Create(rect.X, rect.Y, rect.Width * fill, rect.Height), Smooth, paint);
    }

    private void PaintText(SKCanvas canvas, ScreenText text)
    {
        if (_images.Text(text.Text, text.Style) is not { } mask)
            return;
        using SKPaint paint = SkiaPlanPainter.TintPaint(text.Color);
        // The mask has a margin of Padding pixels on every side, so it starts that much further up
        // and left to bring the text's box to TopLeft.
        canvas.DrawImage(mask, text.TopLeft.X - TextRasterizer.Padding, text.TopLeft.Y - TextRasterizer.Padding, Smooth, paint);
    }

    /// <summary>The corner radius as drawn: at most half the shorter side.</summary>
    private static float Corner(PixelRect rect, float radius) => MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2f);

    /// <summary>Clips go to whole pixels, as the window's scissor does.</summary>
    private static SKRect WholePixels(PixelRect rect) =>
        SKRect.Create(MathF.Floor(rect.X), MathF.Floor(rect.Y), MathF.Ceiling(rect.Width), MathF.Ceiling(rect.Height));

    private static SKRect Rect(PixelRect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);
}

/*
 * Paints a finished layout into an RGBA picture without shaping or wrapping again. Render sizes
 * the bitmap through PictureSize and places each line by alignment and line height, then DrawLine
 * sets its runs side by side from the glyph positions stored in them.
 */
using Brickplan.Platform.Services;
using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>Draws a text layout as white glyphs on a clear picture; painters tint it when drawing.</summary>
public static class TextRasterizer
{
    /// <summary>Pixels kept clear around the text so accents and descenders are not cut.</summary>
    public const int Padding = 2;

    /// <summary>The size of the layout's picture: its box and the padding on every side.</summary>
    public static (int Width, int Height) PictureSize(TextLayout layout)
    {
        // Wrapped text keeps its full wrap width even when its lines are shorter, so alignment is
        // relative to that width; a word wider than it widens the box instead. Without wrapping,
        // WrapWidth is 0 and the widest line decides.
        float boxWidth = MathF.Max(layout.Width, layout.Style.WrapWidth);
        // A width of 100.2 rounds up to 101 and becomes 105 with padding.
        return (Math.Max(1, (int)MathF.Ceiling(boxWidth) + Padding * 2), Math.Max(1, (int)MathF.Ceiling(layout.Height) + Padding * 2));
    }

    public static Picture Render(TextLayout layout)
    {
        float boxWidth = MathF.Max(layout.Width, layout.Style.WrapWidth);
        (int width, int height) = PictureSize(layout);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            for (int i = 0; i < layout.Lines.Count; i++)
            {
                ShapedLine line = layout.Lines[i];
                float x = Padding + layout.Style.Align switch
                {
                    TextAlign.Center => (boxWidth - line.Width) / 2f,
                    TextAlign.Right => boxWidth - line.Width,
                    _ => 0f,
                };
                // With padding 2, line height 20 and ascent 15, the second line's baseline is at 2
                // + 20 + 15 = 37.
                float baseline = Padding + i * layout.LineHeight + layout.Ascent;
                DrawLine(canvas, line, x, baseline, layout.Style, paint);
            }
        }
        return new Picture(width, height, bitmap.Bytes);
    }

    private static void DrawLine(SKCanvas canvas, ShapedLine line, float x, float baseline, TextStyle style, SKPaint paint)
    {
        foreach (ShapedRun run in line.Runs)
        {
            if (run.Glyphs.Length > 0)
            {
                using var font = new SKFont(run.Typeface, style.Size) { Subpixel = true, Edging = SKFontEdging.Antialias };
                using var builder = new SKTextBlobBuilder();
                // Positions start at the run's own left edge, so x carries the run's place in the
                // line.
                builder.AddPositionedRun(run.Glyphs, font, run.Positions);
                using SKTextBlob? blob = builder.Build();
                if (blob is not null)
                    canvas.DrawText(blob, x, baseline, paint);
            }
            x += run.Width;
        }
    }
}

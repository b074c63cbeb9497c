using Brickplan.Platform.Services;
using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>Draws a text layout as white glyphs on a clear picture; the window tints it when drawing.</summary>
public sealed class TextRasterizer
{
    /// <summary>Pixels kept clear around the text so accents and descenders are not cut.</summary>
    public const int Padding = 2;

    private readonly TextShaper _shaper;

    public TextRasterizer(TextShaper shaper) => _shaper = shaper;

    public TextShaper Shaper => _shaper;

    public TextLayout Layout(string text, TextStyle style) => TextLayout.Create(_shaper, text, style);

    public Picture Render(TextLayout layout)
    {
        float boxWidth = MathF.Max(layout.Width, layout.Style.WrapWidth);
        int width = Math.Max(1, (int)MathF.Ceiling(boxWidth) + Padding * 2);
        int height = Math.Max(1, (int)MathF.Ceiling(layout.Height) + Padding * 2);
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
                builder.AddPositionedRun(run.Glyphs, font, run.Positions);
                using SKTextBlob? blob = builder.Build();
                if (blob is not null)
                    canvas.DrawText(blob, x, baseline, paint);
            }
            x += run.Width;
        }
    }
}

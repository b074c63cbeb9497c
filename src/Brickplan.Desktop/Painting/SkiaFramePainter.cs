using Brickplan.Desktop.Rendering;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;
using SkiaSharp;

namespace Brickplan.Desktop.Painting;

/// <summary>Paints frames into pictures with Skia: the whole frame, or the plan alone.</summary>
public sealed class SkiaFramePainter : IDisposable
{
    private readonly SkiaImages _images;
    private readonly TextLayoutCache _layouts;
    private readonly SkiaPlanPainter _plan;
    private readonly SkiaScreenPainter _screen;

    public SkiaFramePainter(PictureLibrary pictures, TextLayoutCache layouts)
    {
        _images = new SkiaImages(pictures, layouts);
        _layouts = layouts;
        _plan = new SkiaPlanPainter(_images);
        _screen = new SkiaScreenPainter(_images);
    }

    /// <summary>The whole frame: background, plan, interface and notices.</summary>
    public Picture Paint(Frame frame) => Paint(frame.Plan.Viewport.Width, frame.Plan.Viewport.Height, frame.Background, canvas =>
    {
        _plan.Paint(canvas, frame.Plan);
        _screen.Paint(canvas, frame.Screen);
    });

    /// <summary>The plan alone on its background.</summary>
    public Picture Paint(PlanFrame plan, Color background) =>
        Paint(plan.Viewport.Width, plan.Viewport.Height, background, canvas => _plan.Paint(canvas, plan));

    public void Dispose() => _images.Dispose();

    private Picture Paint(int width, int height, Color background, Action<SKCanvas> paint)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SkiaColors.From(background.WithAlpha(1f)));
            paint(canvas);
        }
        _images.EndFrame();
        _layouts.EndFrame();
        // The background is opaque, so the premultiplied pixels are the plain ones.
        return new Picture(width, height, bitmap.Bytes);
    }
}

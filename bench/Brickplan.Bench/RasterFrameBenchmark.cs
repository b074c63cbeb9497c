/*
 * Measures how long a frame takes to build and to paint at two views of one plan. Run builds the
 * plan once, then calls Time for each view with the same engine, builder and painter. Time reads
 * the view from the engine, so the view has to be set before the call.
 */
using System.Numerics;
using Brickplan.Desktop.Painting;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;

namespace Brickplan.Bench;

/// <summary>
/// One frame of the big plan built and painted by the Skia raster painter, as headless screenshots
/// and the app's pictures are: at the editor's view, and zoomed out so every cell is on screen.
/// </summary>
public sealed class RasterFrameBenchmark : IBenchmark
{
    public string Name => "raster painter frame, 1,000 walls + 200 rooms + 2,000 symbols";

    public string Run()
    {
        using var app = new BenchApp();
        BigPlan.Build(app, PlanSize.Big);
        Engine engine = app.Engine;
        var layouts = new TextLayoutCache(new TextShaper(new FontSet()));
        PictureLibrary pictures = PictureLibrary.Default();
        var builder = new FrameBuilder(engine, layouts, pictures, new Notices());
        using var painter = new SkiaFramePainter(pictures, layouts);

        // Has to come before the view is moved below, or the editor's own view is lost.
        string editor = Time(engine, builder, painter, "editor-view");
        (Vector2 center, float halfHeight) = BigPlan.WholeView(PlanSize.Big);
        engine.View.Center = center;
        engine.View.HalfHeight = halfHeight;
        string whole = Time(engine, builder, painter, "whole-plan");
        return $"editor view {editor}; whole plan on screen {whole}";
    }

    private static string Time(Engine engine, FrameBuilder builder, SkiaFramePainter painter, string shotName)
    {
        Frame frame = builder.Build();
        // Each measured call stores its result in the captured frame, so the painting below uses
        // the last one built.
        double build = Measure.MedianMicroseconds(() => frame = builder.Build(), warmups: 3, samples: 15) / 1000;
        var shot = new PlanShot(PlanViewport.Of(engine.View));
        double plan = Measure.MedianMicroseconds(() => engine.PlanFrames.Build(shot), warmups: 3, samples: 15) / 1000;
        double paint = Measure.MedianMicroseconds(() => painter.Paint(frame), warmups: 3, samples: 15) / 1000;
        // Painted once more outside the timings, so writing the PNG adds nothing to them; an unset
        // or empty variable skips it.
        if (Environment.GetEnvironmentVariable(Measure.ShotsVariable) is { Length: > 0 } folder)
            PngEncoder.Save(painter.Paint(frame), Path.Combine(folder, $"raster-{shotName}.png"));
        // The shapes' time counts as part of the build and stays out of the sum: build 4, shapes 3
        // and paint 6 give 10 ms.
        return $"{build + paint:F1} ms a frame (build {build:F1} ms of which the plan's shapes {plan:F1} ms, paint {paint:F1} ms, {frame.Plan.Shapes.Count} plan shapes)";
    }
}

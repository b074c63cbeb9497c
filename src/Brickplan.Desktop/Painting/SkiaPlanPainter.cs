/*
 * Draws a plan frame onto a Skia canvas, in list order, so later shapes cover earlier ones and all
 * of them cover the grid. Paint hands each shape to the method for its type, which turns plan
 * coordinates into pixels through the viewport. Strokes and meshes become paths or vertices;
 * sprites and labels are images borrowed from the shared SkiaImages, which keeps and disposes
 * them. Methods that move or turn the canvas restore it before returning, so each shape starts
 * from the same transform.
 */
using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using SkiaSharp;

namespace Brickplan.Desktop.Painting;

/// <summary>Paints the plan's shapes on a Skia canvas the way the window paints them.</summary>
public sealed class SkiaPlanPainter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly SkiaImages _images;

    public SkiaPlanPainter(SkiaImages images) => _images = images;

    public void Paint(SKCanvas canvas, PlanFrame frame)
    {
        PlanViewport viewport = frame.Viewport;
        // Without a positive scale nothing is painted, not even the grid.
        if (viewport.PixelsPerUnit <= 0f)
            return;
        if (frame.Grid)
            PaintGrid(canvas, viewport);
        foreach (PlanShape shape in frame.Shapes)
        {
            switch (shape)
            {
                case PlanStroke stroke:
                    PaintStroke(canvas, stroke, viewport);
                    break;
                case PlanMesh mesh:
                    PaintMesh(canvas, mesh, viewport);
                    break;
                case PlanSprite sprite:
                    PaintSprite(canvas, sprite, viewport);
                    break;
                case PlanText text:
                    PaintText(canvas, text, viewport);
                    break;
            }
        }
    }

    private static void PaintGrid(SKCanvas canvas, PlanViewport viewport)
    {
        using var paint = new SKPaint { Color = SkiaColors.From(Theme.GridColor), StrokeWidth = PlanGrid.LineWidth, IsAntialias = true, Style = SKPaintStyle.Stroke };
        // The lines come in pixels already, so they skip the viewport conversion the shapes need.
        foreach ((Vector2 from, Vector2 to) in PlanGrid.Lines(viewport))
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, paint);
    }

    private static void PaintStroke(SKCanvas canvas, PlanStroke stroke, PlanViewport viewport)
    {
        var points = new Vector2[stroke.Points.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = viewport.ToPixels(stroke.Points[i]);
        float ppu = viewport.PixelsPerUnit;
        // Widths scale with the zoom but stop at one pixel, so a thin stroke stays visible: 0.02
        // units at 20 pixels per unit would be 0.4 and is drawn as 1.
        var widths = StrokeOutline.Widths(points, MathF.Max(1f, stroke.StartWidth * ppu), MathF.Max(1f, stroke.EndWidth * ppu), stroke.Loop);
        using var paint = new SKPaint { Color = SkiaColors.From(stroke.Color), IsAntialias = true };
        // The plan widths are compared, not the pixel ones, so a tapered stroke takes the longer
        // way below even when both ends were raised to one pixel.
        if (stroke.StartWidth == stroke.EndWidth)
        {
            // One width all along: a round-joined, round-capped line is the bands and joints in one piece.
            using var line = new SKPathBuilder();
            line.MoveTo(widths[0].Point.X, widths[0].Point.Y);
            // A lone point is joined to itself, since the round caps of a zero-length line leave a
            // dot where a bare move would draw nothing.
            for (int i = widths.Length == 1 ? 0 : 1; i < widths.Length; i++)
                line.LineTo(widths[i].Point.X, widths[i].Point.Y);
            using SKPath path = line.Detach();
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = widths[0].Width;
            paint.StrokeCap = SKStrokeCap.Round;
            paint.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, paint);
            return;
        }
        // A tapered stroke is one filled quad per pair of neighbouring points; pairs for which
        // Band gives null are skipped.
        for (int i = 1; i < widths.Length; i++)
        {
            if (StrokeOutline.Band(widths[i - 1].Point, widths[i - 1].Width, widths[i].Point, widths[i].Width) is { } band)
            {
                using var quad = new SKPathBuilder();
                quad.AddPoly([Point(band.A), Point(band.B), Point(band.C), Point(band.D)], true);
                using SKPath path = quad.Detach();
                canvas.DrawPath(path, paint);
            }
        }
        // The width is a diameter, hence the half. The discs fill the gaps between bands at
        // corners and round off the ends.
        foreach ((Vector2 point, float width) in widths)
            canvas.DrawCircle(point.X, point.Y, width / 2f, paint);
    }

    private void PaintMesh(SKCanvas canvas, PlanMesh mesh, PlanViewport viewport)
    {
        var points = new SKPoint[mesh.Points.Length];
        for (int i = 0; i < points.Length; i++)
            points[i] = Point(viewport.ToPixels(mesh.Points[i]));
        SKColor color = SkiaColors.From(mesh.Color);
        // Stays null when the mesh names no texture, the library has no repeating picture for it,
        // or that picture cannot be drawn. The mesh is then filled with its plain colour, as it is
        // when it has no texture coordinates.
        SKImage? texture = mesh.Texture is { } name && _images.Pictures.Repeating(name) is { } key ? _images.Picture(key) : null;
        if (texture is not null && mesh.Uvs is { } uvs)
        {
            PaintTextured(canvas, mesh, points, uvs, texture, color);
            return;
        }
        using var triangles = new SKPathBuilder();
        // Indices are read in threes and an incomplete last group is ignored: 7 indices give two
        // triangles. All go into one path and one draw, so edges shared by neighbours are not
        // smoothed separately.
        for (int t = 0; t + 2 < mesh.Triangles.Length; t += 3)
            triangles.AddPoly([points[mesh.Triangles[t]], points[mesh.Triangles[t + 1]], points[mesh.Triangles[t + 2]]], true);
        using SKPath path = triangles.Detach();
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private static void PaintTextured(SKCanvas canvas, PlanMesh mesh, SKPoint[] points, Vector2[] uvs, SKImage texture, SKColor color)
    {
        int count = mesh.Triangles.Length;
        var corners = new SKPoint[count];
        // Points are repeated per triangle corner because no index list is passed to DrawVertices:
        // a quad of 4 points and 6 indices fills 6 entries. Coordinates are in texture pixels,
        // with the vertical one flipped: 0.25 on a picture 64 high becomes 48. Values beyond 0 to
        // 1 repeat the picture.
        var coordinates = new SKPoint[count];
        var colors = new SKColor[count];
        for (int i = 0; i < count; i++)
        {
            int index = mesh.Triangles[i];
            corners[i] = points[index];
            // Texture coordinates count from the picture's bottom edge, as on the plan.
            coordinates[i] = new SKPoint(uvs[index].X * texture.Width, (1f - uvs[index].Y) * texture.Height);
            colors[i] = color;
        }
        using SKShader shader = texture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Smooth);
        using var paint = new SKPaint { Shader = shader };
        // Modulate multiplies the texture by the corner colours, which are all the same, so the
        // tint is even.
        canvas.DrawVertices(SKVertexMode.Triangles, corners, coordinates, colors, SKBlendMode.Modulate, null, paint);
    }

    private void PaintSprite(SKCanvas canvas, PlanSprite sprite, PlanViewport viewport)
    {
        // Both lookups come before Save, so leaving early keeps Save and Restore paired.
        if (SpriteRaster.Of(sprite, viewport, _images.Pictures) is not { } raster || _images.Picture(raster.Key) is not { } image)
            return;
        Vector2 center = viewport.ToPixels(sprite.Center);
        canvas.Save();
        canvas.Translate(center.X, center.Y);
        // Positive canvas angles turn clockwise, so the minus makes positive sprite angles turn
        // counterclockwise on screen.
        canvas.RotateDegrees(-sprite.RotationDegrees);
        // A negative size mirrors the picture: (-40, 20) scales by (-1, 1) and then draws a 40 by
        // 20 box. This is the last transform set, so it acts first, before the rotation.
        canvas.Scale(MathF.Sign(raster.Size.X), MathF.Sign(raster.Size.Y));
        using SKPaint paint = TintPaint(sprite.Tint);
        canvas.DrawImage(image, Centred(Vector2.Abs(raster.Size)), Smooth, paint);
        canvas.Restore();
    }

    private void PaintText(SKCanvas canvas, PlanText text, PlanViewport viewport)
    {
        // The mask is asked for in the placed layout's style, so that it matches the sizes the
        // label was measured with.
        if (PlacedLabel.Place(text, viewport, _images.Layouts) is not { } label || _images.Text(text.Text, label.Layout.Style) is not { } mask)
            return;
        canvas.Save();
        canvas.Translate(label.Middle.X, label.Middle.Y);
        canvas.RotateDegrees(label.Rotation);
        using (var plate = new SKPaint { Color = SkiaColors.From(Theme.PlanLabelPlate), IsAntialias = true })
            canvas.DrawRect(Centred(label.PlateSize), plate);
        using SKPaint paint = TintPaint(text.Color);
        canvas.DrawImage(mask, Centred(label.PictureSize), Smooth, paint);
        canvas.Restore();
    }

    /// <summary>A paint that multiplies a picture by the tint, as the window's textures are tinted.</summary>
    public static SKPaint TintPaint(Color tint)
    {
        var paint = new SKPaint { IsAntialias = true };
        // White would multiply by one, so it needs no filter. Any other tint colours a white mask
        // while keeping its soft edges. The caller disposes the paint.
        if (tint != Color.White)
            paint.ColorFilter = SKColorFilter.CreateBlendMode(SkiaColors.From(tint), SKBlendMode.Modulate);
        return paint;
    }

    /// <summary>
    /// The box lies around the origin, so a canvas moved to the shape's middle turns and mirrors
    /// about it: 40 by 20 spans -20 to 20 and -10 to 10.
    /// </summary>
    private static SKRect Centred(Vector2 size) => SKRect.Create(-size.X / 2f, -size.Y / 2f, size.X, size.Y);

    private static SKPoint Point(Vector2 point) => new(point.X, point.Y);
}

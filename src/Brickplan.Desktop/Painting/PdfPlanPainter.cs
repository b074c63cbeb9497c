using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Services;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Services;
using PdfSharp.Drawing;

namespace Brickplan.Desktop.Painting;

/// <summary>
/// Paints the plan's shapes on a PDF page as vectors: strokes as round-joined lines, fills as
/// paths, labels as text over a plate, symbols and surface tiles as sharp pictures. The frame's
/// view maps the plan into a box of its size in page units.
/// </summary>
public sealed class PdfPlanPainter
{
    public const string LabelFamily = "Arial";

    /// <summary>Labels keep to sizes that read on paper whatever the scale.</summary>
    public const float SmallestLabel = 5f;
    public const float LargestLabel = 12f;

    /// <summary>Thinner lines vanish in print.</summary>
    public const double ThinnestLine = 0.3;

    /// <summary>Symbol pictures are drawn at this many pixels per page unit, about 290 dots per inch.</summary>
    private const float PixelsPerPoint = 4f;

    /// <summary>More tiles than this over one surface and it is filled with its colour instead.</summary>
    private const int MostTiles = 4000;

    private readonly PdfText _text;
    private readonly PictureLibrary _pictures;
    private readonly Func<PictureKey, Picture?, XImage?> _image;

    /// <summary>The image function turns a drawn picture into a page image, once per key.</summary>
    public PdfPlanPainter(PdfText text, PictureLibrary pictures, Func<PictureKey, Picture?, XImage?> image)
    {
        _text = text;
        _pictures = pictures;
        _image = image;
    }

    /// <summary>Paints the frame into the box of its view's size whose top-left corner is at the point, clipped to it.</summary>
    public void Paint(XGraphics graphics, PlanFrame frame, double left, double top)
    {
        PlanViewport viewport = frame.Viewport;
        if (viewport.PixelsPerUnit <= 0f)
            return;
        XGraphicsState state = graphics.Save();
        graphics.IntersectClip(new XRect(left, top, viewport.Width, viewport.Height));
        graphics.TranslateTransform(left, top);
        foreach (PlanShape shape in frame.Shapes)
        {
            switch (shape)
            {
                case PlanStroke stroke:
                    PaintStroke(graphics, stroke, viewport);
                    break;
                case PlanMesh mesh:
                    PaintMesh(graphics, mesh, viewport);
                    break;
                case PlanSprite sprite:
                    PaintSprite(graphics, sprite, viewport);
                    break;
                case PlanText text:
                    PaintText(graphics, text, viewport);
                    break;
            }
        }
        graphics.Restore(state);
    }

    private static void PaintStroke(XGraphics graphics, PlanStroke stroke, PlanViewport viewport)
    {
        XPoint[] points = stroke.Points.Select(p => Point(viewport, p)).ToArray();
        double width = Math.Max(ThinnestLine, (stroke.StartWidth + stroke.EndWidth) / 2f * viewport.PixelsPerUnit);
        var pen = new XPen(PdfColors.From(stroke.Color), width) { LineCap = XLineCap.Round, LineJoin = XLineJoin.Round };
        if (points.Length == 1)
            graphics.DrawEllipse(new XSolidBrush(pen.Color), points[0].X - width / 2, points[0].Y - width / 2, width, width);
        else if (stroke.Loop)
            graphics.DrawPolygon(pen, points);
        else
            graphics.DrawLines(pen, points);
    }

    private void PaintMesh(XGraphics graphics, PlanMesh mesh, PlanViewport viewport)
    {
        XPoint[] points = mesh.Points.Select(p => Point(viewport, p)).ToArray();
        var outline = new XGraphicsPath { FillMode = XFillMode.Winding };
        for (int t = 0; t + 2 < mesh.Triangles.Length; t += 3)
            outline.AddPolygon([points[mesh.Triangles[t]], points[mesh.Triangles[t + 1]], points[mesh.Triangles[t + 2]]]);
        if (mesh.Texture is { } name && mesh.Uvs is { } uvs && _pictures.Repeating(name) is { } key
            && _image(key, _pictures.Draw(key)) is { } tile && PaintTiles(graphics, mesh, points, uvs, outline, tile))
            return;
        XColor color = PdfColors.From(mesh.Color);
        if (mesh.Color.A < 1f)
        {
            graphics.DrawPath(new XSolidBrush(color), outline);
            return;
        }
        // Neighbouring surfaces of one colour (wall bands meeting at a mitre) would show a pale
        // seam where their smoothed edges meet; a hairline of the same colour closes it.
        var seam = new XPen(color, SeamCover.Width * viewport.PixelsPerUnit) { LineJoin = XLineJoin.Round };
        graphics.DrawPath(seam, new XSolidBrush(color), outline);
    }

    /// <summary>
    /// Repeats the tile over the surface as its texture coordinates lay it, clipped to the
    /// surface; false when the coordinates give no picture plane or too many tiles.
    /// </summary>
    private static bool PaintTiles(XGraphics graphics, PlanMesh mesh, XPoint[] points, Vector2[] uvs, XGraphicsPath outline, XImage tile)
    {
        if (TileMapping(mesh, points, uvs) is not { } mapping)
            return false;
        Vector2 min = new(uvs.Min(u => u.X), uvs.Min(u => u.Y));
        Vector2 max = new(uvs.Max(u => u.X), uvs.Max(u => u.Y));
        int x0 = (int)MathF.Floor(min.X), x1 = (int)MathF.Ceiling(max.X);
        int y0 = (int)MathF.Floor(min.Y), y1 = (int)MathF.Ceiling(max.Y);
        if ((long)(x1 - x0) * (y1 - y0) > MostTiles)
            return false;
        XGraphicsState state = graphics.Save();
        graphics.IntersectClip(outline);
        graphics.MultiplyTransform(mapping);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                // A tile's picture runs from its top edge, texture coordinates from its bottom.
                XGraphicsState cell = graphics.Save();
                graphics.TranslateTransform(x, y + 1);
                graphics.ScaleTransform(1, -1);
                graphics.DrawImage(tile, 0, 0, 1, 1);
                graphics.Restore(cell);
            }
        }
        graphics.Restore(state);
        return true;
    }

    /// <summary>The map from texture coordinates to the page, from the first triangle that spans a plane of both.</summary>
    private static XMatrix? TileMapping(PlanMesh mesh, XPoint[] points, Vector2[] uvs)
    {
        for (int t = 0; t + 2 < mesh.Triangles.Length; t += 3)
        {
            int a = mesh.Triangles[t], b = mesh.Triangles[t + 1], c = mesh.Triangles[t + 2];
            Vector2 du1 = uvs[b] - uvs[a], du2 = uvs[c] - uvs[a];
            double det = du1.X * du2.Y - du2.X * du1.Y;
            if (Math.Abs(det) < 1e-9)
                continue;
            XVector dp1 = points[b] - points[a], dp2 = points[c] - points[a];
            // Page = M * uv + offset, solved from the two edges of the triangle.
            double m11 = (dp1.X * du2.Y - dp2.X * du1.Y) / det;
            double m21 = (dp2.X * du1.X - dp1.X * du2.X) / det;
            double m12 = (dp1.Y * du2.Y - dp2.Y * du1.Y) / det;
            double m22 = (dp2.Y * du1.X - dp1.Y * du2.X) / det;
            double dx = points[a].X - m11 * uvs[a].X - m21 * uvs[a].Y;
            double dy = points[a].Y - m12 * uvs[a].X - m22 * uvs[a].Y;
            return new XMatrix(m11, m12, m21, m22, dx, dy);
        }
        return null;
    }

    private void PaintSprite(XGraphics graphics, PlanSprite sprite, PlanViewport viewport)
    {
        Vector2 size = sprite.Size * viewport.PixelsPerUnit;
        if (MathF.Abs(size.X) < 0.5f || MathF.Abs(size.Y) < 0.5f)
            return;
        int width = (int)MathF.Min(2048f, MathF.Ceiling(MathF.Abs(size.X) * PixelsPerPoint));
        int height = (int)MathF.Min(2048f, MathF.Ceiling(MathF.Abs(size.Y) * PixelsPerPoint));
        if (_pictures.Sized(sprite.Picture, width, height) is not { } key || _image(key, _pictures.Draw(key)) is not { } image)
            return;
        XPoint center = Point(viewport, sprite.Center);
        XGraphicsState state = graphics.Save();
        graphics.TranslateTransform(center.X, center.Y);
        graphics.RotateTransform(-sprite.RotationDegrees);
        graphics.ScaleTransform(MathF.Sign(size.X), MathF.Sign(size.Y));
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        graphics.DrawImage(image, -w / 2.0, -h / 2.0, w, h);
        graphics.Restore(state);
    }

    private void PaintText(XGraphics graphics, PlanText text, PlanViewport viewport)
    {
        float size = Math.Clamp(text.Size * viewport.PixelsPerUnit, SmallestLabel, LargestLabel);
        PdfFontStyle style = text.Bold ? PdfFontStyle.Bold : PdfFontStyle.Regular;
        XSize box = _text.Measure(graphics, text.Text, size, LabelFamily, style);
        Vector2 anchor = TextAnchors.InBox(text.Anchor, (float)box.Width, (float)box.Height);
        var half = new Vector2((float)box.Width / 2f, (float)box.Height / 2f);
        float rotation = -text.RotationDegrees;
        XPoint at = Point(viewport, text.Position);
        Vector2 middle = new Vector2((float)at.X, (float)at.Y) + UprightText.Turn(half - anchor, rotation);
        if (UprightText.Flips(rotation))
            rotation += 180f;
        XGraphicsState state = graphics.Save();
        graphics.TranslateTransform(middle.X, middle.Y);
        graphics.RotateTransform(rotation);
        double plateWidth = box.Width + size * 0.4, plateHeight = box.Height * 0.9;
        graphics.DrawRectangle(new XSolidBrush(PdfColors.From(Theme.PlanLabelPlate)), -plateWidth / 2, -plateHeight / 2, plateWidth, plateHeight);
        _text.Draw(graphics, text.Text, -half.X, -half.Y, size, LabelFamily, style, new XSolidBrush(PdfColors.From(text.Color)));
        graphics.Restore(state);
    }

    private static XPoint Point(PlanViewport viewport, Vector2 plan)
    {
        Vector2 page = viewport.ToPixels(plan);
        return new XPoint(page.X, page.Y);
    }
}

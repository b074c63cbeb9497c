/*
 * Turns one line of text into filled vector paths on a PDF page. Draw has the shaper split the
 * line into runs of positioned glyphs, and Append copies each glyph's Skia outline, segment by
 * segment, into a single PDFsharp path that is filled once at the end. The same shaped line, left
 * edge and baseline then go to the text layer, so both must be given the same values or the
 * characters drift from the drawn letters.
 */
using Brickplan.Bidi;
using Brickplan.Desktop.Text;
using PdfSharp.Drawing;
using SkiaSharp;

namespace Brickplan.Desktop.Services;

/// <summary>
/// Draws text in scripts that need shaping as filled glyph outlines: HarfBuzz joins and orders the
/// letters, as on screen, and the outlines go into the PDF as paths; the line's characters go into
/// the page's text layer over them.
/// </summary>
public sealed class ShapedPdfText
{
    private readonly TextShaper _shaper;

    public ShapedPdfText(TextShaper shaper) => _shaper = shaper;

    /// <summary>Draws the line from the point at its left end on its baseline.</summary>
    public void Draw(XGraphics graphics, string text, double left, double baseline, float size, TextFace face, BidiDirection direction, XBrush brush, PdfTextLayer layer)
    {
        ShapedLine line = _shaper.Shape(text, size, face.Bold, direction: direction, serif: face.Serif);
        // Neighbouring glyphs may overlap in this shared path; an even-odd fill would leave holes
        // where they do.
        var path = new XGraphicsPath { FillMode = XFillMode.Winding };
        // Glyph positions count from the start of their run, so x holds the run's left edge and
        // grows by each run's width.
        double x = left;
        foreach (ShapedRun run in line.Runs)
        {
            using var font = new SKFont(run.Typeface, size);
            for (int i = 0; i < run.Glyphs.Length; i++)
            {
                using SKPath? glyph = font.GetGlyphPath(run.Glyphs[i]);
                if (glyph is not null)
                    Append(path, glyph, x + run.Positions[i].X, baseline + run.Positions[i].Y);
            }
            x += run.Width;
        }
        graphics.DrawPath(brush, path);
        layer.Add(graphics, text, line, left, baseline, size);
    }

    /// <summary>
    /// Skia's segments start at an implied current point while PDFsharp's take it explicitly, so
    /// current carries each segment's end to the next.
    /// </summary>
    private static void Append(XGraphicsPath path, SKPath glyph, double dx, double dy)
    {
        using SKPath.RawIterator iterator = glyph.CreateRawIterator();
        var points = new SKPoint[4];
        XPoint current = default;
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    path.StartFigure();
                    current = At(points[0], dx, dy);
                    break;
                case SKPathVerb.Line:
                    current = Line(path, current, At(points[1], dx, dy));
                    break;
                case SKPathVerb.Quad:
                    current = Quad(path, current, At(points[1], dx, dy), At(points[2], dx, dy));
                    break;
                case SKPathVerb.Conic:
                    // PDFsharp's path gets no conics, so one becomes two quadratics (2 to the
                    // power 1), returned as five points: the start, then a control and an end for
                    // each, read at q = 1 and 3.
                    SKPoint[] quads = SKPath.ConvertConicToQuads(points[0], points[1], points[2], iterator.ConicWeight(), 1);
                    for (int q = 1; q + 1 < quads.Length; q += 2)
                        current = Quad(path, current, At(quads[q], dx, dy), At(quads[q + 1], dx, dy));
                    break;
                case SKPathVerb.Cubic:
                    path.AddBezier(current, At(points[1], dx, dy), At(points[2], dx, dy), At(points[3], dx, dy));
                    current = At(points[3], dx, dy);
                    break;
                case SKPathVerb.Close:
                    path.CloseFigure();
                    break;
            }
        }
    }

    private static XPoint Line(XGraphicsPath path, XPoint from, XPoint to)
    {
        path.AddLine(from, to);
        return to;
    }

    /// <summary>A quadratic segment as the cubic Bézier that traces it.</summary>
    private static XPoint Quad(XGraphicsPath path, XPoint from, XPoint control, XPoint to)
    {
        // Each cubic control lies two thirds of the way from an end to the quadratic's control: X
        // values 0, 3, 9 give c1 = 2 and c2 = 5.
        var c1 = new XPoint(from.X + 2.0 / 3.0 * (control.X - from.X), from.Y + 2.0 / 3.0 * (control.Y - from.Y));
        var c2 = new XPoint(to.X + 2.0 / 3.0 * (control.X - to.X), to.Y + 2.0 / 3.0 * (control.Y - to.Y));
        path.AddBezier(from, c1, c2, to);
        return to;
    }

    private static XPoint At(SKPoint point, double dx, double dy) => new(point.X + dx, point.Y + dy);
}

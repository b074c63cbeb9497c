/*
 * Replays the recorded drawing commands of an SVG to collect its outlines, without painting
 * anything. Of tracks the canvas matrix through the commands, picks the paths that count with
 * Drawn, flattens each through Flattened, and scales the points with InBox. Flattened walks a
 * path's verbs and leaves curves to Curve, which samples Quad or Cubic. The class stores no
 * results, so each call walks the commands again.
 */
using System.Numerics;
using Brickplan.Desktop.Rendering;
using SkiaSharp;

namespace Brickplan.Desktop.Pictures;

/// <summary>
/// The lines an SVG symbol is drawn along: each stroked shape, and each filled one that is not
/// white (a white fill only hides what lies under the symbol), flattened to points in the
/// picture's box from -0.5 to 0.5, y up. A shape both filled and stroked counts once.
/// </summary>
public sealed class SymbolOutlines(PictureLibrary pictures)
{
    /// <summary>How many straight pieces draw each curve: a symbol's curves are door swings and round furniture.</summary>
    private const int CurvePieces = 12;

    public IReadOnlyList<Vector2[]> Of(string picture)
    {
        if (pictures.SvgDocument(picture) is not { Model: { Commands: { } commands } model } document)
            return [];
        ShimSkiaSharp.SKRect box = model.CullRect;
        // InBox divides by both sides, so a box without area yields no lines.
        if (box.Width <= 0f || box.Height <= 0f)
            return [];
        var lines = new List<Vector2[]>();
        var seen = new HashSet<object>();
        var matrices = new Stack<SKMatrix>();
        SKMatrix matrix = SKMatrix.Identity;
        foreach (ShimSkiaSharp.CanvasCommand command in commands)
        {
            switch (command)
            {
                case ShimSkiaSharp.SaveCanvasCommand or ShimSkiaSharp.SaveLayerCanvasCommand:
                    matrices.Push(matrix);
                    break;
                case ShimSkiaSharp.RestoreCanvasCommand:
                    // A restore without a matching save falls back to the identity instead of
                    // throwing on an empty stack.
                    matrix = matrices.Count > 0 ? matrices.Pop() : SKMatrix.Identity;
                    break;
                case ShimSkiaSharp.SetMatrixCanvasCommand set:
                    // TotalMatrix replaces the current matrix; it is not multiplied onto it.
                    matrix = document.SkiaModel.ToSKMatrix(set.TotalMatrix);
                    break;
                case ShimSkiaSharp.DrawPathCanvasCommand { Path: { } shape, Paint: { } paint } draw when Drawn(paint):
                    // Drawn is tested before this, so a skipped white fill does not use up its
                    // element's key and the stroke of the same element still counts. Without an
                    // element address, the path object itself is the key.
                    if (!seen.Add(draw.SourceElementAddress ?? (object)shape))
                        break;
                    using (SKPath path = document.SkiaModel.ToSKPath(shape))
                    {
                        path.Transform(matrix);
                        // Flattened is lazy, so AddRange must run it here, before the path is
                        // disposed.
                        lines.AddRange(Flattened(path).Select(points => points.Select(p => InBox(p, box)).ToArray()));
                    }
                    break;
            }
        }
        return lines;
    }

    /// <summary>
    /// Anything stroked counts, whatever its colour. A fill needs a colour with at least one
    /// channel at 240 or below: 241, 241, 241 is skipped, and so is a fill with no colour.
    /// </summary>
    private static bool Drawn(ShimSkiaSharp.SKPaint paint) =>
        paint.Style != ShimSkiaSharp.SKPaintStyle.Fill
        || paint.Color is { } color && !(color.Red > 240 && color.Green > 240 && color.Blue > 240);

    /// <summary>
    /// In a box from 0 to 40 across and 0 to 20 down, the top right corner (40, 0) becomes (0.5,
    /// 0.5). Points outside the box are not clamped.
    /// </summary>
    private static Vector2 InBox(SKPoint point, ShimSkiaSharp.SKRect box) =>
        new((point.X - (box.Left + box.Right) / 2f) / box.Width, -(point.Y - (box.Top + box.Bottom) / 2f) / box.Height);

    /// <summary>Each contour of the path as points, curves cut into short straight pieces.</summary>
    private static IEnumerable<SKPoint[]> Flattened(SKPath path)
    {
        using SKPath.RawIterator iterator = path.CreateRawIterator();
        // The iterator refills this one buffer at each verb, so a curve's points must be computed
        // before the next call; AddRange does that.
        var points = new SKPoint[4];
        var contour = new List<SKPoint>();
        SKPathVerb verb;
        while ((verb = iterator.Next(points)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move:
                    if (contour.Count > 1)
                        yield return contour.ToArray();
                    contour = [points[0]];
                    break;
                case SKPathVerb.Line:
                    contour.Add(points[1]);
                    break;
                case SKPathVerb.Quad:
                    contour.AddRange(Curve(t => Quad(points[0], points[1], points[2], 1f, t)));
                    break;
                case SKPathVerb.Conic:
                    float weight = iterator.ConicWeight();
                    contour.AddRange(Curve(t => Quad(points[0], points[1], points[2], weight, t)));
                    break;
                case SKPathVerb.Cubic:
                    contour.AddRange(Curve(t => Cubic(points[0], points[1], points[2], points[3], t)));
                    break;
                case SKPathVerb.Close:
                    // A closed contour ends on a repeat of its first point, unless it already
                    // does.
                    if (contour.Count > 1 && contour[0] != contour[^1])
                        contour.Add(contour[0]);
                    break;
            }
        }
        if (contour.Count > 1)
            yield return contour.ToArray();
    }

    private static IEnumerable<SKPoint> Curve(Func<float, SKPoint> at)
    {
        // Starts at 1 because the contour already holds the curve's first point; the last step, 12
        // / 12, lands on its end.
        for (int i = 1; i <= CurvePieces; i++)
            yield return at(i / (float)CurvePieces);
    }

    /// <summary>A point of a quadratic curve, or of a conic when the weight is not 1.</summary>
    private static SKPoint Quad(SKPoint a, SKPoint b, SKPoint c, float weight, float t)
    {
        // With weight 1 the sum is 1 and this is the plain quadratic; other weights need the
        // division.
        float u = 1f - t, wa = u * u, wb = 2f * weight * t * u, wc = t * t, sum = wa + wb + wc;
        return new SKPoint((wa * a.X + wb * b.X + wc * c.X) / sum, (wa * a.Y + wb * b.Y + wc * c.Y) / sum);
    }

    private static SKPoint Cubic(SKPoint a, SKPoint b, SKPoint c, SKPoint d, float t)
    {
        float u = 1f - t, wa = u * u * u, wb = 3f * u * u * t, wc = 3f * u * t * t, wd = t * t * t;
        return new SKPoint(wa * a.X + wb * b.X + wc * c.X + wd * d.X, wa * a.Y + wb * b.Y + wc * c.Y + wd * d.Y);
    }
}

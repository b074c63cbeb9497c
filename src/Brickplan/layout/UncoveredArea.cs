using System.Numerics;
using Brickplan.Platform.Ui;

namespace Brickplan.Layout;

/// <summary>
/// The part of the editor's body that no card, column or bar covers, as the rectangle in which a
/// plan box shows largest: its edges are the body's edges and the edges of the panels around it.
/// </summary>
public static class UncoveredArea
{
    /// <summary>The free rectangle in which a box of the plan's shape is shown largest; the whole body where nothing is placed.</summary>
    public static LayoutBox For(LayoutBox body, IReadOnlyList<LayoutBox> covered, Vector2 planSize)
    {
        var inside = covered.Where(c => c.Overlaps(body)).ToList();
        float[] starts = inside.Select(c => c.End).Where(x => x > body.Start && x < body.End).Prepend(body.Start).Distinct().ToArray();
        float[] ends = inside.Select(c => c.Start).Where(x => x > body.Start && x < body.End).Append(body.End).Distinct().ToArray();
        float[] bottoms = inside.Select(c => c.Top).Where(y => y > body.Bottom && y < body.Top).Prepend(body.Bottom).Distinct().ToArray();
        float[] tops = inside.Select(c => c.Bottom).Where(y => y > body.Bottom && y < body.Top).Append(body.Top).Distinct().ToArray();
        Vector2 shape = Vector2.Max(planSize, new Vector2(1e-3f));
        LayoutBox best = body;
        (float Scale, float Area) bestScore = (-1f, 0f);
        foreach (float start in starts)
        foreach (float end in ends.Where(e => e > start))
        foreach (float bottom in bottoms)
        foreach (float top in tops.Where(t => t > bottom))
        {
            var box = new LayoutBox(start, bottom, end - start, top - bottom);
            if (inside.Any(box.Overlaps))
                continue;
            (float, float) score = (MathF.Min(box.Width / shape.X, box.Height / shape.Y), box.Width * box.Height);
            if (score.CompareTo(bestScore) > 0)
            {
                best = box;
                bestScore = score;
            }
        }
        return best;
    }

    /// <summary>The layout's free rectangle on the screen, in pixels.</summary>
    public static ScreenRect OnScreen(LayoutBox box, ScreenPlacer placer, float scale) =>
        new(placer.Left(box) * scale, box.Bottom * scale, box.Width * scale, box.Height * scale);
}

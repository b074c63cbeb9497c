using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>
/// The glyphs of a run after shaping, positioned from the run's own left edge, each with the
/// character it came from (its cluster, an index into the line) and its ink bounds around its own
/// origin; the run covers the line's characters from Start for Length, set right to left or not.
/// </summary>
public sealed record ShapedRun(
    SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Positions, float Width, uint[] Clusters, SKRect[] Bounds, int Start, int Length, bool RightToLeft)
{
    /// <summary>
    /// The ink of each cluster that has any, left to right, from the run's left edge and its
    /// baseline: a letter with its marks counts as one.
    /// </summary>
    public IEnumerable<SKRect> ClusterInk(float x)
    {
        SKRect? current = null;
        for (int i = 0; i < Glyphs.Length; i++)
        {
            if (i > 0 && Clusters[i] != Clusters[i - 1] && current is { } done)
            {
                yield return done;
                current = null;
            }
            SKRect bounds = Bounds[i];
            if (bounds.Width <= 0f || bounds.Height <= 0f)
                continue;
            bounds.Offset(x + Positions[i].X, Positions[i].Y);
            current = current is { } ink ? SKRect.Union(ink, bounds) : bounds;
        }
        if (current is { } last)
            yield return last;
    }
}

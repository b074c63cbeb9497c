using SkiaSharp;

namespace Brickplan.Desktop.Text;

/// <summary>One line of text shaped at a size: its runs in display order, left to right.</summary>
public sealed record ShapedLine(IReadOnlyList<ShapedRun> Runs, float Width)
{
    /// <summary>Glyphs that came out as the font's missing-glyph box.</summary>
    public int MissingGlyphs => Runs.Sum(run => run.Glyphs.Count(glyph => glyph == 0));

    /// <summary>The ink of every letter of the line, left to right, from the line's left edge and its baseline.</summary>
    public IEnumerable<SKRect> ClusterInk()
    {
        float x = 0f;
        foreach (ShapedRun run in Runs)
        {
            foreach (SKRect ink in run.ClusterInk(x))
                yield return ink;
            x += run.Width;
        }
    }

    /// <summary>How far the ink reaches above the baseline (Top, negative) and below it (Bottom).</summary>
    public (float Top, float Bottom) InkExtent()
    {
        float top = 0f, bottom = 0f;
        foreach (SKRect ink in ClusterInk())
        {
            top = MathF.Min(top, ink.Top);
            bottom = MathF.Max(bottom, ink.Bottom);
        }
        return (top, bottom);
    }

    /// <summary>The narrowest gap between the ink of neighbouring letters; infinity for fewer than two.</summary>
    public float NarrowestGap()
    {
        float narrowest = float.PositiveInfinity;
        SKRect? previous = null;
        foreach (SKRect ink in ClusterInk())
        {
            if (previous is { } left)
                narrowest = MathF.Min(narrowest, ink.Left - left.Right);
            previous = ink;
        }
        return narrowest;
    }
}

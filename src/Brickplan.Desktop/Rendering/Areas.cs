namespace Brickplan.Desktop.Rendering;

/// <summary>Rectangles of the window to paint again, joined where they meet so each pixel is painted in as few passes as it takes.</summary>
public static class Areas
{
    /// <summary>Pixels apart within which two areas are painted as one.</summary>
    private const float Near = 16f;

    public static bool Meet(PixelRect a, PixelRect b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;

    /// <summary>The areas with those that meet or nearly meet joined into the rectangle round them, until none do.</summary>
    public static List<PixelRect> Merged(IEnumerable<PixelRect> areas)
    {
        var merged = new List<PixelRect>();
        foreach (PixelRect area in areas)
        {
            PixelRect joined = area;
            for (int i = merged.Count - 1; i >= 0; i--)
            {
                if (!Meet(merged[i].Inflate(Near), joined))
                    continue;
                joined = Round(merged[i], joined);
                merged.RemoveAt(i);
                i = merged.Count;
            }
            merged.Add(joined);
        }
        return merged;
    }

    private static PixelRect Round(PixelRect a, PixelRect b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        return new PixelRect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }
}

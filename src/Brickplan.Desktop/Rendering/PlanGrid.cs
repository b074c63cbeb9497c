using System.Numerics;
using Brickplan.Platform.Rendering;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// The grid under the plan: a line every metre, or every 5 or 25 when zoomed out, one pixel wide
/// and on whole pixels, so it is as crisp in every painter.
/// </summary>
public static class PlanGrid
{
    public const float LineWidth = 1f;

    /// <summary>The grid's lines across the picture, in picture pixels.</summary>
    public static IEnumerable<(Vector2 From, Vector2 To)> Lines(PlanViewport viewport)
    {
        float pixelsPerUnit = viewport.PixelsPerUnit;
        if (pixelsPerUnit <= 0f)
            yield break;
        float step = pixelsPerUnit >= 24f ? 1f : pixelsPerUnit >= 6f ? 5f : 25f;
        PlanBounds visible = viewport.Visible;
        for (float x = MathF.Floor(visible.Min.X / step) * step; x <= visible.Max.X; x += step)
        {
            float px = OnPixel(viewport.ToPixels(new Vector2(x, 0f)).X);
            yield return (new Vector2(px, 0f), new Vector2(px, viewport.Height));
        }
        for (float y = MathF.Floor(visible.Min.Y / step) * step; y <= visible.Max.Y; y += step)
        {
            float py = OnPixel(viewport.ToPixels(new Vector2(0f, y)).Y);
            yield return (new Vector2(0f, py), new Vector2(viewport.Width, py));
        }
    }

    /// <summary>The middle of the pixel the coordinate falls in.</summary>
    private static float OnPixel(float coordinate) => MathF.Floor(coordinate) + 0.5f;
}

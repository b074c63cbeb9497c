using Brickplan.Platform.Ui;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// Finds where a notice stands clear of what the screen shows: low and centred by preference,
/// else at the bottom left or right, else higher up; first clear of controls and texts, then
/// clear of controls alone. Only a screen with no room left at all gets it at the bottom centre.
/// </summary>
public static class NoticePlacement
{
    private const float Step = 4f;

    public static ScreenRect Place(float width, float height, float screenWidth, float screenHeight, float margin,
        IReadOnlyList<ScreenRect> controls, IReadOnlyList<ScreenRect> texts)
    {
        IReadOnlyList<ScreenRect> both = [.. controls, .. texts];
        return Clear(width, height, screenWidth, screenHeight, margin, both)
            ?? Clear(width, height, screenWidth, screenHeight, margin, controls)
            ?? new ScreenRect((screenWidth - width) / 2f, margin, width, height);
    }

    private static ScreenRect? Clear(float width, float height, float screenWidth, float screenHeight, float margin, IReadOnlyList<ScreenRect> taken)
    {
        float[] columns = [(screenWidth - width) / 2f, margin, screenWidth - margin - width];
        for (float y = margin; y + height <= screenHeight - margin; y += Step)
        {
            foreach (float x in columns)
            {
                var box = new ScreenRect(x, y, width, height);
                if (!taken.Any(rect => Overlap(rect, box)))
                    return box;
            }
        }
        return null;
    }

    private static bool Overlap(ScreenRect a, ScreenRect b)
    {
        ScreenRect both = a.Intersect(b);
        return both.Width > 0f && both.Height > 0f;
    }
}

using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>
/// Lets the children of a panel be laid out on a page taller than the panel: they are placed in
/// a content rectangle ContentHeight high (0: the panel's own height) hung from the panel's top,
/// moved up by ScrollOffset and clipped to the panel.
/// </summary>
public sealed class ScrollView : Component
{
    /// <summary>The height of the page the children are laid out on, in canvas units; 0 for the panel's own.</summary>
    public float ContentHeight;

    /// <summary>How far the page is scrolled up, in screen pixels.</summary>
    public float ScrollOffset;

    public ScreenRect Viewport => Owner.GetComponent<UiRect>()?.ScreenRect ?? default;

    private float Scale => Owner.GetComponentInParents<Canvas>()?.ScaleFactor ?? 1f;

    /// <summary>How far the page reaches below the panel, in screen pixels; 0 while it fits.</summary>
    public float Overflow => MathF.Max(0f, ContentHeight * Scale - Viewport.Height);

    /// <summary>The page the children are placed on, on the screen.</summary>
    public ScreenRect ContentRect
    {
        get
        {
            ScreenRect view = Viewport;
            float height = MathF.Max(view.Height, ContentHeight * Scale);
            float offset = Math.Clamp(ScrollOffset, 0f, Overflow);
            return new ScreenRect(view.X, view.Y + view.Height - height + offset, view.Width, height);
        }
    }

    public void ScrollBy(float pixels) => ScrollOffset = Math.Clamp(ScrollOffset + pixels, 0f, Overflow);
}

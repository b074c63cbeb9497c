/*
 * Stacks the active children of its object from the top of the viewport down and keeps the scroll
 * position. UiRect asks ItemRect for the place of each direct child, so a child's own anchors and
 * offsets play no part there.
 */
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>
/// A vertical list of its active children, ItemHeight pixels each (or their own ListItemHeight),
/// scrolled by ScrollOffset and clipped to its own rectangle.
/// </summary>
public sealed class ScrollList : Component
{
    public float ItemHeight = 56f;
    public float Spacing = 8f;
    public float ScrollOffset;

    public ScreenRect Viewport => Owner.GetComponent<UiRect>()?.ScreenRect ?? default;

    /// <summary>
    /// Each active child adds its spacing, the last one too: two 56-pixel items with spacing 8 give
    /// 128 at scale 1.
    /// </summary>
    public float ContentHeight
    {
        get
        {
            float height = 0f;
            foreach (SceneObject child in Owner.Children)
            {
                if (child.ActiveSelf)
                    height += HeightOf(child) + Spacing;
            }
            return height * Scale;
        }
    }

    private float Scale => Owner.GetComponentInParents<Canvas>()?.ScaleFactor ?? 1f;

    public void ScrollBy(float pixels)
    {
        // Content shorter than the viewport gives 0, which pins the list to its top.
        float most = MathF.Max(0f, ContentHeight - Viewport.Height);
        ScrollOffset = Math.Clamp(ScrollOffset + pixels, 0f, most);
    }

    internal ScreenRect ItemRect(SceneObject item)
    {
        ScreenRect view = Viewport;
        float above = 0f;
        foreach (SceneObject child in Owner.Children)
        {
            if (ReferenceEquals(child, item))
                break;
            if (child.ActiveSelf)
                above += HeightOf(child) + Spacing;
        }
        // Y points up, so scrolling raises items. In a viewport 300 high at Y 0, unscrolled, a
        // second default item has top 300 - 64 = 236.
        float top = view.Y + view.Height + ScrollOffset - above * Scale;
        float height = HeightOf(item) * Scale;
        return new ScreenRect(view.X, top - height, view.Width, height);
    }

    private float HeightOf(SceneObject item) => item.GetComponent<ListItemHeight>()?.Height ?? ItemHeight;
}

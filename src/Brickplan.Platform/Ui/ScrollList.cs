using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>
/// A vertical list of its active children, ItemHeight pixels each, scrolled by ScrollOffset and
/// clipped to its own rectangle.
/// </summary>
public sealed class ScrollList : Component
{
    public float ItemHeight = 56f;
    public float Spacing = 8f;
    public float ScrollOffset;

    public ScreenRect Viewport => Owner.GetComponent<UiRect>()?.ScreenRect ?? default;

    public float ContentHeight
    {
        get
        {
            int count = Owner.Children.Count(c => c.ActiveSelf);
            return count * (ItemHeight + Spacing) * Scale;
        }
    }

    private float Scale => Owner.GetComponentInParents<Canvas>()?.ScaleFactor ?? 1f;

    public void ScrollBy(float pixels)
    {
        float most = MathF.Max(0f, ContentHeight - Viewport.Height);
        ScrollOffset = Math.Clamp(ScrollOffset + pixels, 0f, most);
    }

    internal ScreenRect ItemRect(SceneObject item)
    {
        ScreenRect view = Viewport;
        int index = 0;
        foreach (SceneObject child in Owner.Children)
        {
            if (ReferenceEquals(child, item))
                break;
            if (child.ActiveSelf)
                index++;
        }
        float step = (ItemHeight + Spacing) * Scale;
        float top = view.Y + view.Height + ScrollOffset - index * step;
        return new ScreenRect(view.X, top - ItemHeight * Scale, view.Width, ItemHeight * Scale);
    }
}

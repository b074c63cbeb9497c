using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>
/// A vertical list of its active children, ItemHeight pixels each (or their own ListItemHeight),
/// scrolled by ScrollOffset and clipped to its own rectangle. Where each item starts is worked
/// out for all of them at once, again only when children join, leave, move or are switched, so
/// placing every item of a long list costs what the list is long, not its square.
/// </summary>
public sealed class ScrollList : Component
{
    public float ItemHeight = 56f;
    public float Spacing = 8f;
    public float ScrollOffset;

    private readonly Dictionary<SceneObject, float> _above = new(ReferenceEqualityComparer.Instance);
    private float _contentHeight;
    private (int Children, int Switches, float ItemHeight, float Spacing)? _laidOut;

    public ScreenRect Viewport => Owner.GetComponent<UiRect>()?.ScreenRect ?? default;

    public float ContentHeight
    {
        get
        {
            LayOut();
            return _contentHeight * Scale;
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
        LayOut();
        ScreenRect view = Viewport;
        float above = _above.GetValueOrDefault(item, _contentHeight);
        float top = view.Y + view.Height + ScrollOffset - above * Scale;
        float height = HeightOf(item) * Scale;
        return new ScreenRect(view.X, top - height, view.Width, height);
    }

    /// <summary>The height of the active children before each child, as of the children's last change.</summary>
    private void LayOut()
    {
        var now = (Owner.ChildrenVersion, Owner.ChildSwitchesVersion, ItemHeight, Spacing);
        if (_laidOut == now)
            return;
        _laidOut = now;
        _above.Clear();
        float height = 0f;
        foreach (SceneObject child in Owner.Children)
        {
            _above[child] = height;
            if (child.ActiveSelf)
                height += HeightOf(child) + Spacing;
        }
        _contentHeight = height;
    }

    private float HeightOf(SceneObject item) => item.GetComponent<ListItemHeight>()?.Height ?? ItemHeight;
}

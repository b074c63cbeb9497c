using System.Numerics;
using Brickplan.Platform.Scene;

namespace Brickplan.Platform.Ui;

/// <summary>
/// Placement of a widget inside its parent's rectangle: the anchors are fractions of the parent
/// (0 to 1 from the bottom-left), the offsets pixels added to the anchored corners.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = Vector2.Zero;
    public Vector2 AnchorMax = Vector2.One;
    public Vector2 OffsetMin = Vector2.Zero;
    public Vector2 OffsetMax = Vector2.Zero;

    public ScreenRect ScreenRect
    {
        get
        {
            SceneObject? parent = Owner.Parent;
            if (parent?.GetComponent<ScrollList>() is { } list)
                return list.ItemRect(Owner);
            ScreenRect area = ParentRect(parent, out float scale);
            Vector2 min = area.Min + AnchorMin * new Vector2(area.Width, area.Height) + OffsetMin * scale;
            Vector2 max = area.Min + AnchorMax * new Vector2(area.Width, area.Height) + OffsetMax * scale;
            return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The canvas scale that applies to this widget.</summary>
    public float Scale => Owner.GetComponentInParents<Canvas>()?.ScaleFactor ?? 1f;

    private ScreenRect ParentRect(SceneObject? parent, out float scale)
    {
        scale = Scale;
        if (parent is null)
            return new ScreenRect(0, 0, Engine.View.ScreenWidth, Engine.View.ScreenHeight);
        if (parent.GetComponent<ScrollView>() is { } view)
            return view.ContentRect;
        if (parent.GetComponent<UiRect>() is { } parentRect)
            return parentRect.ScreenRect;
        if (parent.GetComponent<Canvas>() is { } canvas)
            return canvas.ScreenRect;
        return ParentRect(parent.Parent, out scale);
    }

    /// <summary>Places the widget at fixed anchors with a pixel size around the anchor point.</summary>
    public UiRect Place(Vector2 anchor, Vector2 pivotOffset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        OffsetMin = pivotOffset - size / 2f;
        OffsetMax = pivotOffset + size / 2f;
        return this;
    }

    /// <summary>Stretches the widget between anchors with pixel insets.</summary>
    public UiRect Stretch(Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        OffsetMin = offsetMin;
        OffsetMax = offsetMax;
        return this;
    }
}

using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Layout;

/// <summary>
/// Puts interface objects where the layout's boxes say, turning a box's start edge into the left
/// or right edge of the screen by the reading direction, in the parent's own terms.
/// </summary>
public sealed class ScreenPlacer
{
    private readonly float _width;
    private readonly float _scale;

    public ScreenPlacer(float screenWidth, float screenHeight, float scale, bool rightToLeft)
    {
        _scale = scale;
        _width = screenWidth / scale;
        Height = screenHeight / scale;
        RightToLeft = rightToLeft;
    }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => _scale;

    /// <summary>The screen's width in canvas units.</summary>
    public float Width => _width;

    /// <summary>The screen's height in canvas units.</summary>
    public float Height { get; }

    public bool RightToLeft { get; }

    /// <summary>The left edge on the screen, in canvas units, of a box of the layout.</summary>
    public float Left(LayoutBox box) => RightToLeft ? _width - box.End : box.Start;

    /// <summary>Places the object on the box, whatever its parent's rectangle.</summary>
    public void Put(SceneObject node, LayoutBox box)
    {
        UiRect rect = node.GetComponent<UiRect>() ?? node.AddComponent<UiRect>();
        Vector2 min = new Vector2(Left(box), box.Bottom) - ParentCorner(node);
        rect.Stretch(Vector2.Zero, Vector2.Zero, min, min + new Vector2(box.Width, box.Height));
    }

    /// <summary>The bottom-left corner of the rectangle an object is placed in, in canvas units from the screen's.</summary>
    public Vector2 ParentCorner(SceneObject node) => Parent(node).Min / _scale;

    /// <summary>The box an object takes on the screen now, in the layout's terms.</summary>
    public LayoutBox BoxOf(SceneObject node)
    {
        ScreenRect rect = node.GetComponent<UiRect>()?.ScreenRect ?? default;
        float left = rect.X / _scale, width = rect.Width / _scale;
        return new LayoutBox(RightToLeft ? _width - left - width : left, rect.Y / _scale, width, rect.Height / _scale);
    }

    private static ScreenRect Parent(SceneObject node)
    {
        for (SceneObject? parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<UiRect>() is { } rect)
                return rect.ScreenRect;
        }
        return default;
    }

    /// <summary>
    /// The size an object asks for: what its rectangle is given when it is not stretched with
    /// its parent, else the size it has on the screen now.
    /// </summary>
    public Vector2 SizeOf(SceneObject node)
    {
        if (node.GetComponent<UiRect>() is not { } rect)
            return Vector2.Zero;
        if (rect.AnchorMin == rect.AnchorMax)
            return rect.OffsetMax - rect.OffsetMin;
        return new Vector2(rect.ScreenRect.Width, rect.ScreenRect.Height) / _scale;
    }
}

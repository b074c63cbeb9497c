using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>Placement of interface objects in their parent, in pixels measured from its edges.</summary>
public static class UiLayout
{
    private static UiRect Rect(SceneObject node) => node.GetComponent<UiRect>() ?? node.AddComponent<UiRect>();

    /// <summary>A box of the size whose top-left corner lies x right and y down from the parent's top-left.</summary>
    public static SceneObject TopLeft(SceneObject node, float x, float y, float width, float height)
    {
        Rect(node).Stretch(new Vector2(0, 1), new Vector2(0, 1), new Vector2(x, -y - height), new Vector2(x + width, -y));
        return node;
    }

    /// <summary>A box of the size whose top-right corner lies x left and y down from the parent's top-right.</summary>
    public static SceneObject TopRight(SceneObject node, float x, float y, float width, float height)
    {
        Rect(node).Stretch(new Vector2(1, 1), new Vector2(1, 1), new Vector2(-x - width, -y - height), new Vector2(-x, -y));
        return node;
    }

    /// <summary>A row across the parent, inset from both sides, y down from its top.</summary>
    public static SceneObject TopRow(SceneObject node, float y, float height, float inset = 0f)
    {
        Rect(node).Stretch(new Vector2(0, 1), new Vector2(1, 1), new Vector2(inset, -y - height), new Vector2(-inset, -y));
        return node;
    }

    /// <summary>A row across the parent, inset from both sides, y up from its bottom.</summary>
    public static SceneObject BottomRow(SceneObject node, float y, float height, float inset = 0f)
    {
        Rect(node).Stretch(new Vector2(0, 0), new Vector2(1, 0), new Vector2(inset, y), new Vector2(-inset, y + height));
        return node;
    }

    /// <summary>A box of the size centred on a point given as fractions of the parent, moved by an offset.</summary>
    public static SceneObject Centered(SceneObject node, Vector2 anchor, float width, float height, Vector2 offset = default)
    {
        Rect(node).Place(anchor, offset, new Vector2(width, height));
        return node;
    }

    /// <summary>Between two anchor points of the parent with pixel insets.</summary>
    public static SceneObject Between(SceneObject node, Vector2 anchorMin, Vector2 anchorMax, Vector2 insetMin, Vector2 insetMax)
    {
        Rect(node).Stretch(anchorMin, anchorMax, insetMin, -insetMax);
        return node;
    }

    public static SceneObject Fill(SceneObject node, float inset = 0f) =>
        Between(node, Vector2.Zero, Vector2.One, new Vector2(inset), new Vector2(inset));
}

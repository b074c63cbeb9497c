using System.Numerics;

namespace Brickplan.Platform.Drawing;

/// <summary>Where an anchor sits in a text's box.</summary>
public static class TextAnchors
{
    /// <summary>The anchor's point in a box measured from its top-left corner, y down.</summary>
    public static Vector2 InBox(TextAnchor anchor, float width, float height)
    {
        float x = anchor switch
        {
            TextAnchor.TopLeft or TextAnchor.MiddleLeft or TextAnchor.BottomLeft => 0f,
            TextAnchor.TopRight or TextAnchor.MiddleRight or TextAnchor.BottomRight => width,
            _ => width / 2f,
        };
        float y = anchor switch
        {
            TextAnchor.TopLeft or TextAnchor.TopCenter or TextAnchor.TopRight => 0f,
            TextAnchor.BottomLeft or TextAnchor.BottomCenter or TextAnchor.BottomRight => height,
            _ => height / 2f,
        };
        return new Vector2(x, y);
    }

    /// <summary>The anchor's point in a box of the given size measured from its middle, y up.</summary>
    public static Vector2 FromMiddle(TextAnchor anchor, Vector2 size)
    {
        Vector2 fromTopLeft = InBox(anchor, size.X, size.Y);
        return new Vector2(fromTopLeft.X - size.X / 2f, size.Y / 2f - fromTopLeft.Y);
    }
}

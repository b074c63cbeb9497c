using Brickplan.Platform.Drawing;

namespace Brickplan.Desktop.Text;

public static class TextAligns
{
    /// <summary>How the lines of a text line up under an anchor: flush to its side, or centred.</summary>
    public static TextAlign Of(TextAnchor anchor) => anchor switch
    {
        TextAnchor.TopLeft or TextAnchor.MiddleLeft or TextAnchor.BottomLeft => TextAlign.Left,
        TextAnchor.TopRight or TextAnchor.MiddleRight or TextAnchor.BottomRight => TextAlign.Right,
        _ => TextAlign.Center,
    };
}

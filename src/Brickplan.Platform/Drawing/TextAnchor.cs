/*
 * Names nine text box points, which TextAnchors turns into offsets.
 */
namespace Brickplan.Platform.Drawing;

public enum TextAnchor
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

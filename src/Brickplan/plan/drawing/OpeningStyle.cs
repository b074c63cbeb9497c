namespace Brickplan.Plan.Drawing;

/// <summary>How an opening is drawn in its cut: a window's glass, one or two swinging leaves, or sliding panels.</summary>
public enum OpeningStyle
{
    Window,
    SingleSwing,
    DoubleSwing,
    Sliding,
}

using Brickplan.Platform.Ui;

namespace Brickplan.Desktop.Text;

/// <summary>
/// How an interface text element is set in its rectangle: its size on the canvas, its spacings,
/// wrapped to the rectangle's width when it wraps, and bounded by the rectangle so it never spills out.
/// Every painter sets interface text through this one rule. The text of a button is its caption.
/// </summary>
public static class InterfaceTextStyle
{
    public static TextStyle Of(UiText text, ScreenRect rect, float scale, bool onButton = false)
    {
        float size = text.FontSize * scale;
        float width = MathF.Max(0f, rect.Width);
        return new TextStyle(
            size,
            text.Bold,
            text.CharacterSpacing * size / 100f,
            text.LineSpacing,
            text.Wrap ? width : 0f,
            TextAligns.Of(text.Alignment),
            width,
            MathF.Max(0f, rect.Height),
            Caption: onButton && text.Wrap);
    }
}

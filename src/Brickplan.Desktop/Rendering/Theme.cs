/*
 * Names the colours and measures of the interface's controls, nearly all taken from UiStyle, so
 * that a change to the palette or spacing there carries through to them. Two functions then fit a
 * colour to a control's state: StateTint for its image, TextTint for its text. StateTint blends
 * through Mix, directly or by way of Lighter. The fields are read-only and the functions depend on
 * their arguments and UiStyle alone, so no order of calls is needed.
 */
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;
using EngineColor = Brickplan.Platform.Drawing.Color;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// The looks of the widget kit: state tints of controls, text input, toggle, slider, dropdown
/// and tooltip chrome, all taken from the interface palette, type scale and spacing.
/// </summary>
public static class Theme
{
    public static readonly EngineColor ClearColor = UiStyle.PlanBackground;
    public static readonly EngineColor GridColor = UiStyle.PlanGrid;
    public static readonly EngineColor PlanLabelPlate = UiStyle.PlanBackground.WithAlpha(0.82f);

    public static readonly EngineColor FieldBackground = UiStyle.Surface;
    public static readonly EngineColor FieldBorder = UiStyle.Border;
    public static readonly EngineColor FieldFocusBorder = UiStyle.Primary;
    public static readonly EngineColor FieldText = UiStyle.Ink;
    public static readonly EngineColor Placeholder = UiStyle.InkMuted.WithAlpha(0.7f);
    public static readonly EngineColor Caret = UiStyle.Ink;
    public static readonly EngineColor Selection = UiStyle.Primary.WithAlpha(0.25f);

    public static readonly EngineColor ToggleOn = UiStyle.Primary;
    public static readonly EngineColor ToggleMark = UiStyle.InkOnPrimary;

    public static readonly EngineColor SliderTrack = UiStyle.SurfaceMuted;
    public static readonly EngineColor SliderFill = UiStyle.Primary;
    public static readonly EngineColor SliderKnob = UiStyle.Surface;

    public static readonly EngineColor PopupBackground = UiStyle.Surface;
    public static readonly EngineColor PopupHover = UiStyle.PrimarySoft;
    public static readonly EngineColor PopupChosen = UiStyle.Primary;
    public static readonly EngineColor Chevron = UiStyle.InkMuted;

    public static readonly EngineColor TooltipBackground = UiStyle.Ink.WithAlpha(0.92f);
    public static readonly EngineColor TooltipText = UiStyle.InkOnPrimary;
    public static readonly EngineColor Shadow = UiStyle.Shadow;
    public static readonly EngineColor DefaultButton = UiStyle.Surface;
    public static readonly EngineColor ScrollMark = UiStyle.InkMuted.WithAlpha(0.45f);

    public const float BodySize = UiStyle.TextBody;
    public const float CaptionSize = UiStyle.TextCaption;
    public const float FieldPadding = UiStyle.SpaceM;
    public const float BorderWidth = 1.5f;
    public const float FocusBorderWidth = 2f;
    public const float Radius = UiStyle.Radius;
    public const float ToggleBox = 22f;
    public const float SliderTrackHeight = 6f;
    public const float SliderKnobRadius = 10f;
    public const float TooltipDelaySeconds = 0.6f;
    public const float TooltipPadding = UiStyle.SpaceS;

    /// <summary>The colour of a control's own image in its current state.</summary>
    public static EngineColor StateTint(EngineColor color, Selectable? control)
    {
        // The order of the tests sets which state wins: disabled over pressed, pressed over
        // hovered. An image with no control keeps its colour.
        if (control is null)
            return color;
        // The blend keeps the colour's alpha, which is then scaled, so an image at alpha 0.5 ends
        // at 0.3.
        if (!control.Interactable)
            return Mix(color, UiStyle.SurfaceMuted, 0.55f).WithAlpha(color.A * 0.6f);
        // Tested before hover, because a control under the pointer can be both and would otherwise
        // show only the hover tint.
        if (control.IsPressed)
            return Mix(color, UiStyle.Ink, 0.16f);
        if (control.IsHovered)
            return Lighter(color);
        return color;
    }

    /// <summary>Text on a disabled control is faded with it.</summary>
    public static EngineColor TextTint(EngineColor color, Selectable? control) =>
        control is { Interactable: false } ? color.WithAlpha(color.A * 0.45f) : color;

    /// <summary>
    /// Near-white colours have little room to lighten, so they lean towards the primary colour
    /// instead. Grey 0.9 takes that branch, while grey 0.5 moves 14% of the way to white, to 0.57.
    /// </summary>
    private static EngineColor Lighter(EngineColor color)
    {
        float lightness = (color.R + color.G + color.B) / 3f;
        return lightness > 0.85f ? Mix(color, UiStyle.Primary, 0.08f) : Mix(color, EngineColor.White, 0.14f);
    }

    /// <summary>
    /// Blends each channel linearly, from a at t = 0 to b at t = 1: 0.2 towards 1.0 at 0.25 gives
    /// 0.4. Alpha stays that of a, so tinting doesn't alter transparency, and t isn't clamped.
    /// </summary>
    public static EngineColor Mix(EngineColor a, EngineColor b, float t) => new(
        a.R + (b.R - a.R) * t,
        a.G + (b.G - a.G) * t,
        a.B + (b.B - a.B) * t,
        a.A);
}

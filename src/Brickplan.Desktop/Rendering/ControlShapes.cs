/*
 * Queues the parts of toggles, sliders, dropdowns and text inputs on a shared ScreenShapes, back
 * to front, because later shapes paint over earlier ones. Callers pass each control's rectangle
 * and a scale that multiplies the Theme sizes. Coordinates run y up, so a rectangle's Y is its
 * bottom edge. The controls are read and not changed. DropdownText also styles the options of the
 * open list, which keeps them the same size as the caption.
 */
using System.Numerics;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Ui;
using EngineColor = Brickplan.Platform.Drawing.Color;

namespace Brickplan.Desktop.Rendering;

/// <summary>The chrome of the controls that draw more than their image: toggles, sliders, dropdowns, text inputs.</summary>
public sealed class ControlShapes
{
    private readonly ScreenShapes _ui;

    public ControlShapes(ScreenShapes ui) => _ui = ui;

    /// <summary>A switch at the right end of the toggle's rectangle; its label sits to the left.</summary>
    public void Toggle(ScreenRect rect, Toggle toggle, float scale)
    {
        // The track's size comes from the theme and not from the rectangle: a height of 20 gives a
        // width of 36, centred vertically and one padding in from the right edge.
        float h = Theme.ToggleBox * scale;
        float w = h * 1.8f;
        var track = new ScreenRect(rect.X + rect.Width - w - Theme.FieldPadding * scale, rect.Center.Y - h / 2f, w, h);
        EngineColor on = Theme.StateTint(Theme.ToggleOn, toggle);
        _ui.Fill(track, toggle.IsOn ? on : Theme.StateTint(Theme.SliderTrack, toggle), h / 2f);
        if (!toggle.IsOn)
            _ui.Border(track, Theme.FieldBorder, Theme.BorderWidth, h / 2f);
        // The knob keeps a gap of 3 scaled pixels all round. At scale 1 a track of 36 by 20 has a
        // knob of 14, starting 3 from the left when off and 36 - 14 - 3 = 19 when on.
        float knob = h - 6f * scale;
        float x = toggle.IsOn ? track.X + track.Width - knob - 3f * scale : track.X + 3f * scale;
        _ui.Fill(new ScreenRect(x, track.Y + 3f * scale, knob, knob), Theme.ToggleMark, knob / 2f);
    }

    public void Slider(ScreenRect rect, Slider slider, float scale)
    {
        float trackHeight = Theme.SliderTrackHeight * scale;
        var track = new ScreenRect(rect.X, rect.Center.Y - trackHeight / 2f, rect.Width, trackHeight);
        _ui.Fill(track, Theme.SliderTrack, trackHeight / 2f);
        // The knob's centre travels the whole width, so at either end half the knob reaches past
        // the rectangle. A value of 0.25 on a width of 200 puts it 50 from the left. The clamp
        // keeps the filled part's width between zero and the track's.
        float knobX = rect.X + Math.Clamp(slider.NormalizedValue, 0f, 1f) * rect.Width;
        _ui.Fill(track with { Width = knobX - rect.X }, Theme.StateTint(Theme.SliderFill, slider), trackHeight / 2f);
        float radius = Theme.SliderKnobRadius * scale * (slider.IsPressed ? 1.15f : 1f);
        var center = new Vector2(knobX, rect.Center.Y);
        // Shadow, coloured ring and inner disc share one centre line and must stay in this order,
        // as each covers the middle of the one before. The shadow sits 1.5 pixels lower.
        _ui.Circle(center - new Vector2(0, 1.5f), radius + 1f, Theme.Shadow);
        _ui.Circle(center, radius, Theme.StateTint(Theme.SliderFill, slider));
        _ui.Circle(center, radius - 3f * scale, Theme.SliderKnob);
    }

    public void Dropdown(ScreenRect rect, Dropdown dropdown, bool hasImage, float scale)
    {
        if (!hasImage)
            FieldBox(rect, dropdown, dropdown.IsOpen, scale);
        float pad = Theme.FieldPadding * scale;
        float chevron = ChevronSize * scale;
        ScreenRect captionRect = DropdownCaption(rect, scale);
        _ui.Text(captionRect, dropdown.CaptionText, DropdownText(captionRect, scale), TextAnchor.MiddleLeft, Theme.TextTint(Theme.FieldText, dropdown));
        var c = new Vector2(rect.X + rect.Width - pad - chevron / 2f, rect.Center.Y);
        // With y up, the closed chevron has its tip below its ends and points down; a flip of -1
        // swaps the two heights, so an open dropdown's chevron points up.
        float flip = dropdown.IsOpen ? -1f : 1f;
        EngineColor color = Theme.TextTint(Theme.Chevron, dropdown);
        var tip = c + new Vector2(0, -flip * chevron / 4f);
        _ui.Line(c + new Vector2(-chevron / 2f, flip * chevron / 4f), tip, 2f * scale, color);
        _ui.Line(tip, c + new Vector2(chevron / 2f, flip * chevron / 4f), 2f * scale, color);
    }

    private const float ChevronSize = 8f;

    /// <summary>Where a dropdown writes its chosen option: left of its chevron.</summary>
    public static ScreenRect DropdownCaption(ScreenRect rect, float scale)
    {
        // Three paddings are taken off: left of the text, between text and chevron, and right of
        // the chevron. With a padding of 10 at scale 1, a width of 200 leaves 200 - 30 - 8 = 162
        // for the caption.
        float pad = Theme.FieldPadding * scale;
        return new ScreenRect(rect.X + pad, rect.Y, rect.Width - pad * 3f - ChevronSize * scale, rect.Height);
    }

    /// <summary>An option's text, set smaller where it is too long for the box it stands in.</summary>
    public static TextStyle DropdownText(ScreenRect box, float scale, bool chosen = false) =>
        new(Theme.BodySize * scale, chosen, BoxWidth: box.Width, BoxHeight: box.Height);

    public void InputField(ScreenRect rect, InputField field, bool hasImage, float scale, bool caretShown)
    {
        if (!hasImage)
            FieldBox(rect, field, field.IsFocused, scale);
        else if (field.IsFocused)
            _ui.Border(rect, Theme.FieldFocusBorder, Theme.FocusBorderWidth, Theme.Radius * scale);
        float pad = Theme.FieldPadding * scale;
        var inner = new ScreenRect(rect.X + pad, rect.Y, MathF.Max(0f, rect.Width - pad * 2f), rect.Height);
        var style = new TextStyle(Theme.BodySize * scale);
        if (field.Text.Length == 0)
        {
            // An empty field shows its placeholder only while unfocused; once focused it shows
            // just the blinking caret at the left edge.
            if (!field.IsFocused)
                _ui.Text(inner, field.Placeholder, style, TextAnchor.MiddleLeft, Theme.Placeholder);
            else if (caretShown)
                Caret(inner, inner.X, scale);
            return;
        }
        // Both positions are held within the text, because the slices below throw when an index
        // lies past its end.
        int caret = Math.Clamp(field.CaretPosition, 0, field.Text.Length);
        int anchor = Math.Clamp(field.SelectionAnchor, 0, field.Text.Length);
        float caretX = _ui.TextWidth(field.Text[..caret], style);
        // Scrolls only as far as the caret needs, keeping 2 pixels for the caret itself. With an
        // inner width of 100 and the caret at 130, the text moves left by 32 and the caret lands
        // at 98. Short text gives 0 and stays put.
        float scroll = MathF.Max(0f, caretX - inner.Width + 2f);
        // The box widens by as much as it moves left, so its right edge stays where the inner box
        // ends.
        var textRect = inner with { X = inner.X - scroll, Width = inner.Width + scroll };
        _ui.Clipped(inner, () =>
        {
            if (field.IsFocused && anchor != caret)
            {
                // The anchor may lie on either side of the caret, so the smaller index gives the
                // left edge and the larger the right. Both are measured from the start of the
                // text, and the fill goes in before the text so the letters stay visible.
                float a = _ui.TextWidth(field.Text[..Math.Min(anchor, caret)], style);
                float b = _ui.TextWidth(field.Text[..Math.Max(anchor, caret)], style);
                float h = style.Size * 1.4f;
                _ui.Fill(new ScreenRect(textRect.X + a, rect.Center.Y - h / 2f, b - a, h), Theme.Selection, 2f);
            }
            _ui.Text(textRect, field.Text, style, TextAnchor.MiddleLeft, Theme.TextTint(Theme.FieldText, field));
            if (field.IsFocused && caretShown)
                Caret(inner, textRect.X + caretX, scale);
        });
    }

    private void Caret(ScreenRect inner, float x, float scale)
    {
        float h = Theme.BodySize * scale * 1.3f;
        // The caret is at least 1.5 pixels wide, so it does not thin out at scales below 1.
        _ui.Fill(new ScreenRect(x, inner.Center.Y - h / 2f, MathF.Max(1.5f, 1.5f * scale), h), Theme.Caret);
    }

    private void FieldBox(ScreenRect rect, Selectable control, bool active, float scale)
    {
        float radius = Theme.Radius * scale;
        _ui.Fill(rect, Theme.StateTint(Theme.FieldBackground, control), radius);
        // Focus or an open list takes precedence over hover, which only recolours the ordinary
        // border.
        if (active)
            _ui.Border(rect, Theme.FieldFocusBorder, Theme.FocusBorderWidth, radius);
        else
            _ui.Border(rect, control.IsHovered ? Theme.Chevron : Theme.FieldBorder, Theme.BorderWidth, radius);
    }
}

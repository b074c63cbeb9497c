/*
 * Queues the open dropdown's list and the hovered control's tooltip, each from its own method that
 * returns without drawing when there is nothing to show. Both place themselves in y-up screen
 * coordinates, the same as the pointer's. They rely on the caller having removed any clip and
 * queued the widgets first.
 */
using System.Numerics;
using Brickplan.Desktop.Text;
using Brickplan.Platform;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Ui;

namespace Brickplan.Desktop.Rendering;

/// <summary>What lies above every panel: the open dropdown's list and the tooltip of the control under the pointer.</summary>
public sealed class OverlayShapes
{
    private readonly ScreenShapes _ui;

    public OverlayShapes(ScreenShapes ui) => _ui = ui;

    public void Popup(Dropdown dropdown, Vector2 pointer)
    {
        // An empty option list must stop here, since the rows at 0 and Count - 1 are looked up
        // next.
        if (!dropdown.IsOpen || !dropdown.Owner.ActiveInHierarchy || dropdown.Options.Count == 0)
            return;
        float scale = dropdown.Owner.GetComponent<UiRect>()?.Scale ?? 1f;
        ScreenRect first = dropdown.OptionRect(0);
        ScreenRect last = dropdown.OptionRect(dropdown.Options.Count - 1);
        // Taking the minimum and maximum makes the box right whether the options run downward or
        // upward. Rows 30 high, the first at 200 and the last at 110, give a bottom of 110, a top
        // of 230 and a height of 120.
        float bottom = MathF.Min(first.Y, last.Y);
        float top = MathF.Max(first.Y + first.Height, last.Y + last.Height);
        var list = new ScreenRect(first.X, bottom, first.Width, top - bottom);
        float radius = Theme.Radius * scale;
        _ui.Shadow(list, radius);
        _ui.Fill(list, Theme.PopupBackground, radius);
        for (int i = 0; i < dropdown.Options.Count; i++)
        {
            ScreenRect row = dropdown.OptionRect(i);
            if (row.Contains(pointer))
                _ui.Fill(Inset(row, 3f * scale), Theme.PopupHover, radius - 2f);
            bool chosen = i == dropdown.Value;
            var textRect = new ScreenRect(row.X + Theme.FieldPadding * scale, row.Y, row.Width - Theme.FieldPadding * 2f * scale, row.Height);
            _ui.Text(textRect, dropdown.Options[i], ControlShapes.DropdownText(textRect, scale, chosen), TextAnchor.MiddleLeft, chosen ? Theme.PopupChosen : Theme.FieldText);
        }
        // The border goes last so that the hover fill of an outer row cannot paint over it.
        _ui.Border(list, Theme.FieldBorder, Theme.BorderWidth, radius);
    }

    /// <summary>The tooltip of the control the pointer has rested on for a moment.</summary>
    public void Tooltip(Engine engine)
    {
        Selectable? hovered = engine.Ui.Hovered;
        if (hovered is null || !hovered.Owner.ActiveInHierarchy || hovered.Tooltip.Length == 0
            || engine.Time.Time - engine.Ui.HoveredSince < Theme.TooltipDelaySeconds)
            return;
        var style = new TextStyle(Theme.CaptionSize);
        float width = _ui.TextWidth(hovered.Tooltip, style) + Theme.TooltipPadding * 2f;
        float height = Theme.CaptionSize * 1.5f + Theme.TooltipPadding * 2f;
        Vector2 pointer = engine.Input.PointerPosition;
        // The inner maximum matters when the tooltip is wider than the screen: Math.Clamp throws
        // if its upper bound is below its lower one, so the bound stops at 0.
        float x = Math.Clamp(pointer.X + 12f, 0f, MathF.Max(0f, engine.View.ScreenWidth - width));
        // Prefers a place below the pointer and moves above it when that would leave the screen.
        // With the pointer at 40 and a height of 30, 40 - 24 - 30 = -14 is below 0, so the box
        // starts at 64.
        float y = pointer.Y - 24f - height;
        if (y < 0f)
            y = pointer.Y + 24f;
        var box = new ScreenRect(x, y, width, height);
        _ui.Fill(box, Theme.TooltipBackground, 6f);
        _ui.Text(box, hovered.Tooltip, style, TextAnchor.MiddleCenter, Theme.TooltipText);
    }

    /// <summary>
    /// Shrinks the sides by the full amount but top and bottom by half: 3 turns a row of 100 by 30
    /// into 94 by 27.
    /// </summary>
    private static ScreenRect Inset(ScreenRect rect, float by) =>
        new(rect.X + by, rect.Y + by / 2f, rect.Width - by * 2f, rect.Height - by);
}

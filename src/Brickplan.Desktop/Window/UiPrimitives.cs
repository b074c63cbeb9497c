/*
 * Draws widgets' parts at once through Raylib, taking rectangles in the engine's y-up coordinates
 * and turning them into window ones through Space. Space must therefore hold the window's height
 * before anything is drawn. Image chooses between Fill and Picture, and Shadow is layered from
 * Fill. The clip is state shared by all drawing: SetClip changes it, and Clipped narrows it for
 * one callback and then puts it back.
 */
using System.Numerics;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Ui;
using Raylib_cs;
using Image = Brickplan.Platform.Ui.Image;
using EngineColor = Brickplan.Platform.Drawing.Color;

namespace Brickplan.Desktop.Window;

/// <summary>Rectangles, borders, pictures and texts placed in the engine's screen rectangles.</summary>
public sealed class UiPrimitives
{
    private const int CornerSegments = 8;
    private readonly Drawing2D _drawing;

    public UiPrimitives(Drawing2D drawing) => _drawing = drawing;

    /// <summary>
    /// The clip in force, in engine coordinates; null means none. SetClip compares against it to
    /// skip needless scissor changes, so it has to match Raylib's actual scissor.
    /// </summary>
    private ScreenRect? _clip;

    public ScreenSpace Space { get; set; }

    public Drawing2D Drawing => _drawing;

    public void Fill(ScreenRect rect, EngineColor color, float radius = 0f)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        Rectangle target = Space.ToWindow(rect);
        // A radius of half a pixel or less would hardly show, so the plain rectangle is drawn.
        if (radius <= 0.5f)
            Raylib.DrawRectangleRec(target, RaylibColors.From(color));
        else
            Raylib.DrawRectangleRounded(target, Roundness(rect, radius), CornerSegments, RaylibColors.From(color));
    }

    public void Border(ScreenRect rect, EngineColor color, float width, float radius = 0f)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        Rectangle target = Space.ToWindow(rect);
        if (radius <= 0.5f)
            Raylib.DrawRectangleLinesEx(target, width, RaylibColors.From(color));
        else
            Raylib.DrawRectangleRoundedLinesEx(target, Roundness(rect, radius), CornerSegments, width, RaylibColors.From(color));
    }

    /// <summary>A soft shadow under a raised panel.</summary>
    public void Shadow(ScreenRect rect, float radius)
    {
        // Three fills overlap, the larger ones fainter, so the shadow fades outwards. Being filled
        // rectangles, they must be drawn before the panel they lie under.
        for (int i = 1; i <= 3; i++)
        {
            // With y up, lowering Y by 2i and adding 2i to the height keeps the top edge and
            // extends the bottom. For i = 3, a 100 by 40 rectangle at (10, 10) becomes 106 by 46
            // at (7, 4), its top still at 50.
            var grown = new ScreenRect(rect.X - i, rect.Y - i * 2f, rect.Width + i * 2f, rect.Height + i * 2f);
            Fill(grown, Theme.Shadow.WithAlpha(Theme.Shadow.A / i), radius + i);
        }
    }

    /// <summary>An image widget: a fill or a picture, cut to its fill amount from the left.</summary>
    public void Image(ScreenRect rect, Image image, EngineColor color)
    {
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        if (image.Picture is not { } name)
        {
            // The radius is held to half the width left, so a nearly empty bar keeps a rounded
            // shape within its own width.
            Fill(rect with { Width = rect.Width * fill }, color, MathF.Min(image.CornerRadius, rect.Width * fill / 2f));
            return;
        }
        // The aspect is fitted before the cut, so the fill amount counts across the visible
        // picture, not across the empty margins beside it.
        ScreenRect box = image.PreserveAspect ? FitAspect(rect, _drawing.NaturalSize(name)) : rect;
        Picture(box, name, color, fill);
    }

    public void Picture(ScreenRect rect, string name, EngineColor color, float fill = 1f)
    {
        if (rect.Width < 1f || rect.Height < 1f)
            return;
        if (_drawing.Picture(name, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height)) is not { } texture)
            return;
        // Cutting source and target alike keeps the picture's scale. The fill is not clamped here;
        // Image passes it already between 0 and 1.
        var source = new Rectangle(0, 0, texture.Width * fill, texture.Height);
        Rectangle target = Space.ToWindow(rect with { Width = rect.Width * fill });
        Raylib.DrawTexturePro(texture, source, target, Vector2.Zero, 0f, RaylibColors.From(color));
    }

    /// <summary>A text laid out in a rectangle by its anchor; returns the drawn text's width.</summary>
    public float Text(ScreenRect rect, string text, TextStyle style, TextAnchor anchor, EngineColor color)
    {
        if (text.Length == 0 || color.A <= 0f || _drawing.Text(text, style) is not { } drawn)
            return 0f;
        // Text with a wrap width is anchored as a box at least that wide, even when its lines came
        // out shorter.
        float boxWidth = MathF.Max(drawn.Layout.Width, style.WrapWidth);
        Vector2 point = PlanRenderer.AnchorPoint(anchor, rect.Width, rect.Height);
        Vector2 own = PlanRenderer.AnchorPoint(anchor, boxWidth, drawn.Layout.Height);
        Rectangle target = Space.ToWindow(rect);
        // Lays the text box's anchor point on the rectangle's: with both at the centre, an 80 wide
        // text in a 200 wide rectangle starts at 100 - 40 = 60, less the padding. Whole pixels
        // keep the unscaled glyphs sharp.
        float x = MathF.Round(target.X + point.X - own.X - TextRasterizer.Padding);
        float y = MathF.Round(target.Y + point.Y - own.Y - TextRasterizer.Padding);
        Raylib.DrawTextureV(drawn.Texture, new Vector2(x, y), RaylibColors.From(color));
        return drawn.Layout.Width;
    }

    /// <summary>
    /// Measures through the same call that Text draws with, so both report the same width.
    /// </summary>
    public float TextWidth(string text, TextStyle style) =>
        text.Length == 0 ? 0f : _drawing.Text(text, style)?.Layout.Width ?? 0f;

    /// <summary>Clips what follows to the rectangle, or lifts the clip with null.</summary>
    public void SetClip(ScreenRect? clip)
    {
        if (clip == _clip)
            return;
        _clip = clip;
        if (clip is not { } rect)
        {
            Raylib.EndScissorMode();
            return;
        }
        Rectangle target = Space.ToWindow(rect);
        Raylib.BeginScissorMode((int)MathF.Floor(target.X), (int)MathF.Floor(target.Y), (int)MathF.Ceiling(target.Width), (int)MathF.Ceiling(target.Height));
    }

    /// <summary>Draws within the rectangle and the clip already in force.</summary>
    public void Clipped(ScreenRect inner, Action draw)
    {
        // Raylib keeps no stack of scissors, so the outer clip is remembered here and set again
        // after the callback, which also allows nested calls.
        ScreenRect? outer = _clip;
        SetClip(outer is { } o ? o.Intersect(inner) : inner);
        draw();
        SetClip(outer);
    }

    private static float Roundness(ScreenRect rect, float radius) =>
        Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    private static ScreenRect FitAspect(ScreenRect rect, (float Width, float Height)? natural)
    {
        if (natural is not { } size || size.Width <= 0f || size.Height <= 0f)
            return rect;
        // The smaller ratio fits both sides, enlarging too: a 50 by 50 picture in 200 by 100
        // scales by 2 to 100 by 100, with 50 left free on either side.
        float scale = MathF.Min(rect.Width / size.Width, rect.Height / size.Height);
        float w = size.Width * scale, h = size.Height * scale;
        return new ScreenRect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }
}

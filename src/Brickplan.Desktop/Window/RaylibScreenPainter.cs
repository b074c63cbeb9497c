/*
 * Walks a list of screen shapes in order and draws each through Raylib, so later shapes cover
 * earlier ones. Pictures and text are drawn from texture regions that Drawing2D supplies, and a
 * shape it has no region for is skipped. A clip is state, not a drawing: it limits the shapes
 * after it until the next clip or the end of the list. Paint puts the outer rectangle's limit back
 * after a clip but does not set it at the start, so the caller must already have begun it.
 */
using System.Numerics;
using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>Paints the interface's and the notices' shapes in the window with Raylib.</summary>
public sealed class RaylibScreenPainter
{
    /// <summary>
    /// Shared by fills and borders, so a border's rounded corners follow those of a fill with the
    /// same rectangle and radius.
    /// </summary>
    private const int CornerSegments = 8;
    private readonly Drawing2D _drawing;

    public RaylibScreenPainter(Drawing2D drawing) => _drawing = drawing;

    /// <summary>Paints the shapes; within a rectangle, the painting stays inside it, the shapes' own clips too.</summary>
    public void Paint(IReadOnlyList<ScreenShape> shapes, PixelRect? within)
    {
        // True while a clip begun by this call is in force, so a limit the caller set is not ended
        // by mistake.
        bool clipped = false;
        foreach (ScreenShape shape in shapes)
        {
            switch (shape)
            {
                case ScreenFill fill:
                    PaintFill(fill);
                    break;
                case ScreenBorder border:
                    PaintBorder(border);
                    break;
                case ScreenCircle circle:
                    Raylib.DrawCircleV(circle.Center, circle.Radius, RaylibColors.From(circle.Color));
                    break;
                case ScreenLine line:
                    Raylib.DrawLineEx(line.From, line.To, line.Width, RaylibColors.From(line.Color));
                    break;
                case ScreenPicture picture:
                    PaintPicture(picture);
                    break;
                case ScreenText text:
                    PaintText(text);
                    break;
                case ScreenClip clip:
                    // Clips replace one another and do not nest: the old one is ended, then the
                    // new rectangle is cut to the outer one only. A clip from x 50, 100 wide, in
                    // an outer rectangle ending at 120 becomes 70 wide. A null rectangle just ends
                    // the clip.
                    if (clipped)
                        EndClip(within);
                    clipped = clip.Rect is not null;
                    if (clip.Rect is { } rect)
                        Scissor.Begin(within is { } outer ? Scissor.Within(rect, outer) : rect);
                    break;
            }
        }
        // A list may end with its clip open, which would otherwise limit whatever is painted next.
        if (clipped)
            EndClip(within);
    }

    /// <summary>Back to painting the whole window, or the whole of the rectangle painted within.</summary>
    private static void EndClip(PixelRect? within)
    {
        // Raylib holds one scissor rectangle, not a stack, so ending it here would lift the outer
        // limit too.
        if (within is { } outer)
            Scissor.Begin(outer);
        else
            Raylib.EndScissorMode();
    }

    /// <summary>The pixels the shape paints, or null for a clip.</summary>
    public PixelRect? Place(ScreenShape shape) => shape switch
    {
        ScreenFill fill => fill.Rect,
        ScreenBorder border => border.Rect,
        ScreenPicture picture => picture.Rect,
        ScreenCircle circle => new PixelRect(circle.Center.X - circle.Radius, circle.Center.Y - circle.Radius, circle.Radius * 2f, circle.Radius * 2f),
        ScreenLine line => new PixelRect(MathF.Min(line.From.X, line.To.X), MathF.Min(line.From.Y, line.To.Y),
            MathF.Abs(line.To.X - line.From.X), MathF.Abs(line.To.Y - line.From.Y)).Inflate(line.Width),
        ScreenText text => _drawing.PackedText(text.Text, text.Style) is { } drawn
            ? new PixelRect(text.TopLeft.X - TextRasterizer.Padding, text.TopLeft.Y - TextRasterizer.Padding, drawn.Region.Source.Width, drawn.Region.Source.Height)
            : new PixelRect(text.TopLeft.X, text.TopLeft.Y, 0f, 0f),
        _ => null,
    };

    private static void PaintFill(ScreenFill fill)
    {
        if (fill.Radius <= 0f)
            Raylib.DrawRectangleRec(Rect(fill.Rect), RaylibColors.From(fill.Color));
        else
            Raylib.DrawRectangleRounded(Rect(fill.Rect), Roundness(fill.Rect, fill.Radius), CornerSegments, RaylibColors.From(fill.Color));
    }

    private static void PaintBorder(ScreenBorder border)
    {
        if (border.Radius <= 0f)
            Raylib.DrawRectangleLinesEx(Rect(border.Rect), border.Width, RaylibColors.From(border.Color));
        else
            Raylib.DrawRectangleRoundedLinesEx(Rect(border.Rect), Roundness(border.Rect, border.Radius), CornerSegments, border.Width, RaylibColors.From(border.Color));
    }

    private void PaintPicture(ScreenPicture picture)
    {
        PixelRect rect = picture.Rect;
        // The size asked for is in whole pixels, rounded up: a width of 20.3 asks for 21.
        if (_drawing.Pictures.Sized(picture.Picture, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height)) is not { } key
            || _drawing.PackedPicture(key) is not { } region)
            return;
        float fill = Math.Clamp(picture.Fill, 0f, 1f);
        Rectangle whole = region.Source;
        // Source and target narrow by the same share, so a part-filled picture is cut off at the
        // right, not squeezed: at 0.25, a target 40 wide shows the left quarter in 10 pixels.
        var source = new Rectangle(whole.X, whole.Y, whole.Width * fill, whole.Height);
        var target = new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
        Raylib.DrawTexturePro(region.Texture, source, target, Vector2.Zero, 0f, RaylibColors.From(picture.Tint));
    }

    private void PaintText(ScreenText text)
    {
        if (_drawing.PackedText(text.Text, text.Style) is not { } drawn)
            return;
        Rectangle source = drawn.Region.Source;
        // Starts the padding's width above and left of TopLeft, and keeps the region's own size so
        // the text is not scaled. Place uses the same offset and size; change them together.
        var target = new Rectangle(text.TopLeft.X - TextRasterizer.Padding, text.TopLeft.Y - TextRasterizer.Padding, source.Width, source.Height);
        Raylib.DrawTexturePro(drawn.Region.Texture, source, target, Vector2.Zero, 0f, RaylibColors.From(text.Color));
    }

    /// <summary>
    /// Raylib takes rounding as a share of half the shorter side: radius 6 on 40 by 24 gives 12 /
    /// 24 = 0.5, and 12 or more gives 1. The floor of 1 keeps an empty rectangle from dividing by
    /// zero.
    /// </summary>
    private static float Roundness(PixelRect rect, float radius) =>
        Math.Clamp(radius * 2f / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);

    private static Rectangle Rect(PixelRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);
}

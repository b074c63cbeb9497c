using System.Numerics;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Ui;
using Image = Brickplan.Platform.Ui.Image;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// Collects the screen shapes of one frame: rectangles, borders, pictures and texts placed in
/// the engine's screen rectangles, with the clip they lie in.
/// </summary>
public sealed class ScreenShapes
{
    private readonly TextLayoutCache _layouts;
    private readonly PictureLibrary _pictures;
    private List<ScreenShape> _shapes = new();
    private ScreenRect? _clip;

    public ScreenShapes(TextLayoutCache layouts, PictureLibrary pictures)
    {
        _layouts = layouts;
        _pictures = pictures;
    }

    public ScreenSpace Space { get; private set; }

    /// <summary>Starts a frame of the given screen height.</summary>
    public void Begin(ScreenSpace space)
    {
        Space = space;
        _shapes = new List<ScreenShape>();
        _clip = null;
    }

    /// <summary>The shapes collected since Begin, with any clip lifted at the end.</summary>
    public IReadOnlyList<ScreenShape> Finish()
    {
        SetClip(null);
        return _shapes;
    }

    public void Fill(ScreenRect rect, Color color, float radius = 0f)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        _shapes.Add(new ScreenFill(Space.ToPicture(rect), color, radius <= 0.5f ? 0f : radius));
    }

    public void Border(ScreenRect rect, Color color, float width, float radius = 0f)
    {
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f)
            return;
        _shapes.Add(new ScreenBorder(Space.ToPicture(rect), color, width, radius <= 0.5f ? 0f : radius));
    }

    public void Circle(Vector2 center, float radius, Color color)
    {
        if (color.A > 0f && radius > 0f)
            _shapes.Add(new ScreenCircle(Space.ToPicture(center), radius, color));
    }

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        if (color.A > 0f)
            _shapes.Add(new ScreenLine(Space.ToPicture(from), Space.ToPicture(to), width, color));
    }

    /// <summary>A soft shadow under a raised panel.</summary>
    public void Shadow(ScreenRect rect, float radius)
    {
        for (int i = 1; i <= 3; i++)
        {
            var grown = new ScreenRect(rect.X - i, rect.Y - i * 2f, rect.Width + i * 2f, rect.Height + i * 2f);
            Fill(grown, Theme.Shadow.WithAlpha(Theme.Shadow.A / i), radius + i);
        }
    }

    /// <summary>An image widget: a fill or a picture, cut to its fill amount from the left.</summary>
    public void Image(ScreenRect rect, Image image, Color color)
    {
        float fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        if (image.Picture is not { } name)
        {
            Fill(rect with { Width = rect.Width * fill }, color, MathF.Min(image.CornerRadius, rect.Width * fill / 2f));
            return;
        }
        ScreenRect box = image.PreserveAspect ? FitAspect(rect, _pictures.NaturalSize(name)) : rect;
        Picture(box, name, color, fill);
    }

    public void Picture(ScreenRect rect, string name, Color color, float fill = 1f)
    {
        if (rect.Width < 1f || rect.Height < 1f || color.A <= 0f)
            return;
        _shapes.Add(new ScreenPicture(Space.ToPicture(rect), name, color, fill));
    }

    /// <summary>A text laid out in a rectangle by its anchor; returns the drawn text's width.</summary>
    public float Text(ScreenRect rect, string text, TextStyle style, TextAnchor anchor, Color color)
    {
        if (text.Length == 0 || color.A <= 0f)
            return 0f;
        style = _layouts.Directed(text, style);
        TextLayout layout = _layouts.Get(text, style);
        float boxWidth = MathF.Max(layout.Width, layout.Style.WrapWidth);
        Vector2 point = TextAnchors.InBox(anchor, rect.Width, rect.Height);
        Vector2 own = TextAnchors.InBox(anchor, boxWidth, layout.Height);
        PixelRect target = Space.ToPicture(rect);
        // Whole pixels keep small interface letters sharp.
        float x = MathF.Round(target.X + point.X - own.X - TextRasterizer.Padding) + TextRasterizer.Padding;
        float y = MathF.Round(target.Y + point.Y - own.Y - TextRasterizer.Padding) + TextRasterizer.Padding;
        _shapes.Add(new ScreenText(new Vector2(x, y), text, style, color));
        return layout.Width;
    }

    public float TextWidth(string text, TextStyle style) => _layouts.Width(text, _layouts.Directed(text, style));

    /// <summary>Clips what follows to the rectangle, or lifts the clip with null.</summary>
    public void SetClip(ScreenRect? clip)
    {
        if (clip == _clip)
            return;
        _clip = clip;
        _shapes.Add(new ScreenClip(clip is { } rect ? Space.ToPicture(rect) : null));
    }

    /// <summary>Draws within the rectangle and the clip already in force.</summary>
    public void Clipped(ScreenRect inner, Action draw)
    {
        ScreenRect? outer = _clip;
        SetClip(outer is { } o ? o.Intersect(inner) : inner);
        draw();
        SetClip(outer);
    }

    private static ScreenRect FitAspect(ScreenRect rect, (float Width, float Height)? natural)
    {
        if (natural is not { } size || size.Width <= 0f || size.Height <= 0f)
            return rect;
        float scale = MathF.Min(rect.Width / size.Width, rect.Height / size.Height);
        float w = size.Width * scale, h = size.Height * scale;
        return new ScreenRect(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }
}

using Brickplan.Desktop.Pictures;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Services;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>The text and picture textures of one window, drawn by Skia and cached by content.</summary>
public sealed class Drawing2D : IDisposable
{
    private readonly TextRasterizer _text;
    private readonly PictureRasterizer _pictures = new();
    private readonly AssetPictures _assets;
    private readonly Dictionary<string, (float Width, float Height)?> _naturalSizes = new();
    private readonly Dictionary<TextKey, TextLayout> _layouts = new();

    public Drawing2D(TextRasterizer text, AssetPictures assets)
    {
        _text = text;
        _assets = assets;
    }

    public TextureCache Textures { get; } = new();

    /// <summary>A text as a white texture with its layout; the texture is Padding pixels larger on every side.</summary>
    public (Texture2D Texture, TextLayout Layout)? Text(string text, TextStyle style)
    {
        if (text.Length == 0)
            return null;
        var key = new TextKey(text, style);
        if (!_layouts.TryGetValue(key, out TextLayout? layout))
        {
            layout = _text.Layout(text, style);
            _layouts[key] = layout;
        }
        TextLayout drawn = layout;
        Texture2D? texture = Textures.Get(key, () => _text.Render(drawn));
        if (texture is null)
            return null;
        return (texture.Value, layout);
    }

    /// <summary>The picture asset drawn at a pixel size (SVGs stay sharp), or null when it is missing.</summary>
    public Texture2D? Picture(string name, int width, int height)
    {
        if (_assets.Resolve(name) is not { } path)
            return null;
        if (!path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase))
            return Textures.Get(new PictureKey(path, 0, 0), () => _pictures.RenderNatural(path));
        int w = RoundUp(width);
        int h = RoundUp(height);
        return Textures.Get(new PictureKey(path, w, h), () => _pictures.Render(path, w, h));
    }

    /// <summary>The picture asset at its own size for repeating over a surface.</summary>
    public Texture2D? RepeatingPicture(string name)
    {
        if (_assets.Resolve(name) is not { } path)
            return null;
        return Textures.Get(new PictureKey(path, -1, -1), () => _pictures.RenderNatural(path, 2f), repeat: true);
    }

    public (float Width, float Height)? NaturalSize(string name)
    {
        if (_naturalSizes.TryGetValue(name, out var known))
            return known;
        var size = _assets.Resolve(name) is { } path ? _pictures.NaturalSize(path) : null;
        _naturalSizes[name] = size;
        return size;
    }

    public void EndFrame()
    {
        Textures.EndFrame();
        if (_layouts.Count > Textures.Count * 2 + 64)
            _layouts.Clear();
    }

    public void Dispose() => Textures.Dispose();

    /// <summary>Sizes are rounded up to steps so a window being resized does not redraw every SVG each frame.</summary>
    private static int RoundUp(int pixels) => Math.Max(8, (pixels + 7) / 8 * 8);

    private readonly record struct TextKey(string Text, TextStyle Style);

    private readonly record struct PictureKey(string Path, int Width, int Height);
}

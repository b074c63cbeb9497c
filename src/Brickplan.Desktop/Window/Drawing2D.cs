using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>The text and picture textures of one window, drawn by Skia and cached by content.</summary>
public sealed class Drawing2D : IDisposable
{
    public Drawing2D(TextLayoutCache layouts, PictureLibrary pictures)
    {
        Layouts = layouts;
        Pictures = pictures;
    }

    public TextLayoutCache Layouts { get; }

    public PictureLibrary Pictures { get; }

    public TextureCache Textures { get; } = new();

    /// <summary>A text as a white texture with its layout; the texture is Padding pixels larger on every side.</summary>
    public (Texture2D Texture, TextLayout Layout)? Text(string text, TextStyle style)
    {
        if (text.Length == 0)
            return null;
        TextLayout layout = Layouts.Get(text, style);
        Texture2D? texture = Textures.Get(new TextKey(text, style), () => TextRasterizer.Render(layout));
        return texture is { } drawn ? (drawn, layout) : null;
    }

    /// <summary>The key's picture as a texture, or null when its file cannot be drawn.</summary>
    public Texture2D? Picture(PictureKey key) => Textures.Get(key, () => Pictures.Draw(key), repeat: key.Repeating);

    public void EndFrame()
    {
        Textures.EndFrame();
        Layouts.EndFrame();
    }

    public void Dispose() => Textures.Dispose();

    private readonly record struct TextKey(string Text, TextStyle Style);
}

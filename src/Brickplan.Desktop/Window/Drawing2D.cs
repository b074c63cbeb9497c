using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>The GPU resources of one window: text and picture textures drawn by Skia and cached by content, and the vertex batch.</summary>
public sealed class Drawing2D : IDisposable
{
    public Drawing2D(TextLayoutCache layouts, PictureLibrary pictures)
    {
        Layouts = layouts;
        Pictures = pictures;
        Atlas = new TextureAtlas(Textures);
    }

    public TextLayoutCache Layouts { get; }

    public PictureLibrary Pictures { get; }

    public TextureCache Textures { get; } = new();

    /// <summary>Symbols and label texts packed together, for drawing many with few texture switches.</summary>
    public TextureAtlas Atlas { get; }

    public VertexBatch Batch { get; } = new();

    /// <summary>Pictures of the window as last painted, drawn whole while it stands still.</summary>
    public StillFrames Still { get; } = new();

    /// <summary>A text's white picture in the atlas, with its layout; the picture is Padding pixels larger on every side.</summary>
    public (AtlasRegion Region, TextLayout Layout)? PackedText(string text, TextStyle style)
    {
        if (text.Length == 0)
            return null;
        TextLayout layout = Layouts.Get(text, style);
        AtlasRegion? region = Atlas.Get(new TextKey(text, style), () => TextRasterizer.Render(layout));
        return region is { } packed ? (packed, layout) : null;
    }

    /// <summary>The key's picture in the atlas, or null when its file cannot be drawn.</summary>
    public AtlasRegion? PackedPicture(PictureKey key) => Atlas.Get(key, () => Pictures.Draw(key));

    /// <summary>The key's picture as a texture, or null when its file cannot be drawn.</summary>
    public Texture2D? Picture(PictureKey key) => Textures.Get(key, () => Pictures.Draw(key), repeat: key.Repeating);

    public void EndFrame()
    {
        Atlas.EndFrame();
        Textures.EndFrame();
        Layouts.EndFrame();
    }

    public void Dispose()
    {
        Batch.Dispose();
        Still.Dispose();
        Atlas.Dispose();
        Textures.Dispose();
    }

    private readonly record struct TextKey(string Text, TextStyle Style);
}

using Brickplan.Platform.Services;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// GPU textures by content key (a text and its style, a picture and its size). A texture not
/// drawn for a few seconds is released, so labels that change while dragging do not pile up.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private const long KeepFrames = 240;
    private const long SweepEvery = 60;

    private readonly Dictionary<object, Entry> _entries = new();
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>The texture for the key, made from the picture the factory draws the first time; null when it draws none.</summary>
    public Texture2D? Get(object key, Func<Picture?> draw, bool repeat = false)
    {
        if (TryGet(key, out Texture2D? kept))
            return kept;
        Picture? picture = draw();
        Texture2D? texture = picture is null ? null : Upload(picture, repeat);
        _entries[key] = new Entry(texture) { LastUsed = _frame };
        return texture;
    }

    /// <summary>The texture kept for the key, if one was made; null inside when its picture drew none.</summary>
    public bool TryGet(object key, out Texture2D? texture)
    {
        if (_entries.TryGetValue(key, out Entry? entry))
        {
            entry.LastUsed = _frame;
            texture = entry.Texture;
            return true;
        }
        texture = null;
        return false;
    }

    /// <summary>Ends a frame: textures unused for a while are released.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0)
            return;
        foreach ((object key, Entry entry) in _entries.Where(e => _frame - e.Value.LastUsed > KeepFrames).ToArray())
        {
            if (entry.Texture is { } texture)
                Raylib.UnloadTexture(texture);
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            if (entry.Texture is { } texture)
                Raylib.UnloadTexture(texture);
        }
        _entries.Clear();
    }

    private static unsafe Texture2D Upload(Picture picture, bool repeat)
    {
        Texture2D texture;
        fixed (byte* pixels = picture.Rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    private sealed class Entry(Texture2D? texture)
    {
        public Texture2D? Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}

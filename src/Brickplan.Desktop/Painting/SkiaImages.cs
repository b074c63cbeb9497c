using Brickplan.Desktop.Rendering;
using Brickplan.Desktop.Text;
using Brickplan.Platform.Services;
using SkiaSharp;

namespace Brickplan.Desktop.Painting;

/// <summary>
/// Pictures and texts drawn into pixels once per content and kept as Skia images while they are
/// painted; ones unused for a while are let go. Texts are white masks tinted when painted, as the
/// window's are, so both show letters of the same weight.
/// </summary>
public sealed class SkiaImages : IDisposable
{
    private const long KeepFrames = 240;
    private const long SweepEvery = 120;

    private readonly Dictionary<object, Entry> _entries = new();
    private long _frame;

    public SkiaImages(PictureLibrary pictures, TextLayoutCache layouts)
    {
        Pictures = pictures;
        Layouts = layouts;
    }

    public PictureLibrary Pictures { get; }

    public TextLayoutCache Layouts { get; }

    /// <summary>The key's picture; null when its file cannot be drawn.</summary>
    public SKImage? Picture(PictureKey key) => Get(key, () => Pictures.Draw(key));

    /// <summary>A text's white mask, Padding pixels larger than its box on every side.</summary>
    public SKImage? Text(string text, TextStyle style) =>
        Get(new TextKey(text, style), () => TextRasterizer.Render(Layouts.Get(text, style)));

    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepEvery != 0)
            return;
        foreach (object key in _entries.Where(e => _frame - e.Value.LastUsed > KeepFrames).Select(e => e.Key).ToArray())
        {
            _entries[key].Image?.Dispose();
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
            entry.Image?.Dispose();
        _entries.Clear();
    }

    private SKImage? Get(object key, Func<Picture?> draw)
    {
        if (!_entries.TryGetValue(key, out Entry? entry))
        {
            entry = new Entry(draw() is { } picture ? ToImage(picture) : null);
            _entries[key] = entry;
        }
        entry.LastUsed = _frame;
        return entry.Image;
    }

    private static SKImage ToImage(Picture picture) =>
        SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), picture.Rgba);

    private readonly record struct TextKey(string Text, TextStyle Style);

    private sealed class Entry(SKImage? image)
    {
        public SKImage? Image { get; } = image;

        public long LastUsed { get; set; }
    }
}

using Brickplan.Desktop.Pictures;
using Brickplan.Platform.Services;

namespace Brickplan.Desktop.Rendering;

/// <summary>
/// The picture assets as painters draw them: found by name, with their own sizes, and drawn into
/// pixels at a size (SVGs stay sharp; sizes go in steps so a resizing window does not redraw them
/// every frame).
/// </summary>
public sealed class PictureLibrary
{
    /// <summary>A surface's tile is drawn at this multiple of its own size, so it stays crisp when zoomed in a little.</summary>
    private const float TileScale = 2f;

    private readonly AssetPictures _assets;
    private readonly PictureRasterizer _rasterizer;
    private readonly Dictionary<string, (float Width, float Height)?> _naturalSizes = new();
    private readonly Dictionary<PictureKey, Picture?>? _drawn;

    public PictureLibrary(AssetPictures assets) : this(assets, new PictureRasterizer(), drawn: null)
    {
    }

    private PictureLibrary(AssetPictures assets, PictureRasterizer rasterizer, Dictionary<PictureKey, Picture?>? drawn)
    {
        _assets = assets;
        _rasterizer = rasterizer;
        _drawn = drawn;
    }

    public static PictureLibrary Default() => new(AssetPictures.Default());

    /// <summary>The key of a picture drawn to fill width by height pixels; null when the asset is missing.</summary>
    public PictureKey? Sized(string name, int width, int height)
    {
        if (_assets.Resolve(name) is not { } path)
            return null;
        if (!IsSvg(path))
            return new PictureKey(path, 0, 0);
        return new PictureKey(path, RoundUp(width), RoundUp(height));
    }

    /// <summary>The key of a picture repeated over a surface.</summary>
    public PictureKey? Repeating(string name) =>
        _assets.Resolve(name) is { } path ? new PictureKey(path, 0, 0, Repeating: true) : null;

    /// <summary>
    /// The same pictures, each key drawn once and its pixels handed out again until <see cref="Forget"/>:
    /// for a painter that asks for the pixels every time it places a picture.
    /// </summary>
    public PictureLibrary Remembering() => new(_assets, _rasterizer, new Dictionary<PictureKey, Picture?>());

    /// <summary>Lets go of the pixels a remembering library holds.</summary>
    public void Forget() => _drawn?.Clear();

    /// <summary>The pixels of the key's picture; null when the file cannot be read.</summary>
    public Picture? Draw(PictureKey key)
    {
        if (_drawn is null)
            return Rendered(key);
        if (!_drawn.TryGetValue(key, out Picture? picture))
        {
            picture = Rendered(key);
            _drawn[key] = picture;
        }
        return picture;
    }

    private Picture? Rendered(PictureKey key)
    {
        if (key.Repeating)
            return _rasterizer.RenderNatural(key.Path, TileScale);
        if (key.Width == 0)
            return _rasterizer.RenderNatural(key.Path);
        return _rasterizer.Render(key.Path, key.Width, key.Height);
    }

    /// <summary>A picture asset that is an SVG, as loaded, for painters that draw its shapes rather than its pixels; null otherwise.</summary>
    public Svg.Skia.SKSvg? SvgDocument(string name) => _assets.Resolve(name) is { } path ? _rasterizer.Document(path) : null;

    public (float Width, float Height)? NaturalSize(string name)
    {
        if (_naturalSizes.TryGetValue(name, out var known))
            return known;
        var size = _assets.Resolve(name) is { } path ? _rasterizer.NaturalSize(path) : null;
        _naturalSizes[name] = size;
        return size;
    }

    private static bool IsSvg(string path) => path.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);

    private static int RoundUp(int pixels) => Math.Max(8, (pixels + 7) / 8 * 8);
}

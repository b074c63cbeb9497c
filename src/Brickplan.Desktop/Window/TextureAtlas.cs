using System.Numerics;
using Brickplan.Platform.Services;
using Raylib_cs;

namespace Brickplan.Desktop.Window;

/// <summary>
/// Small pictures (symbols, labels) packed into one large texture in shelves, so a whole plan is
/// drawn from a single texture in a handful of draw calls. A white patch serves plain shapes
/// from the same texture. Pictures too large for it get textures of their own; once it is full
/// it starts over empty after the frame, as the pictures still shown are drawn into it again.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int Side = 2048;

    /// <summary>Pictures larger than this either way are not packed: they would waste the shelves.</summary>
    private const int LargestPacked = 384;

    /// <summary>Clear pixels between pictures, so smoothing at a picture's edge never reads its neighbour's.</summary>
    private const int Gap = 2;

    private const int WhiteSide = 4;

    private readonly Dictionary<object, AtlasRegion?> _regions = new();
    private readonly TextureCache _large;
    private readonly ShelfPacker _shelves = new(Side, Gap, WhiteSide, WhiteSide);
    private Texture2D? _texture;
    private bool _full;

    public TextureAtlas(TextureCache large) => _large = large;

    /// <summary>The atlas texture, made on first use.</summary>
    public Texture2D Texture => _texture ??= Create();

    /// <summary>Counts the atlas's fresh starts: regions handed out before one are gone.</summary>
    public int Generation { get; private set; }

    /// <summary>Whether the region lies in the atlas texture rather than a picture's own.</summary>
    public bool Holds(AtlasRegion region) => _texture is { } texture && region.Texture.Id == texture.Id;

    /// <summary>The middle of the white patch, in texture coordinates: plain shapes sample it.</summary>
    public static Vector2 WhiteUv => new(WhiteSide / 2f / Side, WhiteSide / 2f / Side);

    /// <summary>Raylib's own shape drawing samples the white patch too, so shapes and pictures share draw calls.</summary>
    public void ServeShapes() => Raylib.SetShapesTexture(Texture, new Rectangle(1, 1, WhiteSide - 2, WhiteSide - 2));

    /// <summary>The key's picture, drawn the first time it is asked for; null when it draws none.</summary>
    public AtlasRegion? Get(object key, Func<Picture?> draw)
    {
        if (_regions.TryGetValue(key, out AtlasRegion? known))
            return known;
        if (_large.TryGet(key, out Texture2D? kept))
            return kept is { } texture ? Whole(texture) : null;
        Picture? picture = draw();
        if (picture is null)
        {
            _regions[key] = null;
            return null;
        }
        if (Pack(picture) is { } packed)
        {
            _regions[key] = packed;
            return packed;
        }
        return _large.Get(key, () => picture) is { } own ? Whole(own) : null;
    }

    private static AtlasRegion Whole(Texture2D texture) => new(texture, new Rectangle(0, 0, texture.Width, texture.Height));

    /// <summary>Ends a frame: a full atlas is emptied so the next frame packs only what it shows.</summary>
    public void EndFrame()
    {
        if (!_full)
            return;
        _full = false;
        Generation++;
        _regions.Clear();
        _shelves.Reset();
    }

    public void Dispose()
    {
        if (_texture is { } texture)
            Raylib.UnloadTexture(texture);
        _texture = null;
    }

    private unsafe AtlasRegion? Pack(Picture picture)
    {
        if (picture.Width > LargestPacked || picture.Height > LargestPacked || _full)
            return null;
        if (_shelves.Place(picture.Width, picture.Height) is not { } at)
        {
            _full = true;
            return null;
        }
        var source = new Rectangle(at.X, at.Y, picture.Width, picture.Height);
        fixed (byte* pixels = picture.Rgba)
            Raylib.UpdateTextureRec(Texture, source, pixels);
        return new AtlasRegion(Texture, source);
    }

    private Texture2D Create()
    {
        Image blank = Raylib.GenImageColor(Side, Side, new Color(0, 0, 0, 0));
        Texture2D texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Picture white = Picture.Filled(WhiteSide, WhiteSide, 255, 255, 255);
        unsafe
        {
            fixed (byte* pixels = white.Rgba)
                Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, WhiteSide, WhiteSide), pixels);
        }
        return texture;
    }
}

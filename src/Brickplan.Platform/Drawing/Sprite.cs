using System.Numerics;

namespace Brickplan.Platform.Drawing;

/// <summary>A picture drawn centred on its object, Size plan units across before scaling.</summary>
public sealed class Sprite : Drawable
{
    private string? _picture;
    private Color _tint = Color.White;
    private Vector2 _size = Vector2.One;

    public string? Picture { get => _picture; set => Set(ref _picture, value); }

    public Color Tint { get => _tint; set => Set(ref _tint, value); }

    public Vector2 Size { get => _size; set => Set(ref _size, value); }
}

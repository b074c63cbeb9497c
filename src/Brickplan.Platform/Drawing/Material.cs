namespace Brickplan.Platform.Drawing;

/// <summary>How a stroke or mesh is filled: a flat colour, or a picture repeated TextureScale times per unit.</summary>
public sealed record Material
{
    public Color Color { get; init; } = Color.White;

    public Color Emission { get; init; } = Color.Clear;

    /// <summary>Asset name of a picture; null for a flat colour.</summary>
    public string? Texture { get; init; }

    public bool Transparent { get; init; }

    public static Material Flat(Color color) => new() { Color = color, Emission = color };
}

using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Rooms;

/// <summary>The materials a room fill can have: a palette colour, none (see-through) or a repeated picture.</summary>
public static class RoomFills
{
    /// <summary>The colour number that means no fill.</summary>
    public const int NoFill = 21;

    public static Material Colour(Color color) => Material.Flat(color);

    public static Material None() => new() { Color = Color.White.WithAlpha(0f), Transparent = true };

    public static Material Picture(string picture) => new() { Color = Color.White, Texture = picture };

    public static bool IsNone(Material material) => material.Texture is null && material.Transparent && material.Color.A == 0f;
}

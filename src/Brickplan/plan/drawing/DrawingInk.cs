using Brickplan.Platform.Drawing;

namespace Brickplan.Plan.Drawing;

/// <summary>The look of the builder's drawing: line widths in plan units, the colours, and the depth it lies at.</summary>
public static class DrawingInk
{
    /// <summary>Just behind the walls' handles and labels (depth -1), so they stay on top, and in front of room fills and pencil lines.</summary>
    public const float Depth = -0.99f;

    /// <summary>Room outlines go behind the bands, so only the parts off the walls show.</summary>
    public const float RoomOutlineDepth = -0.98f;

    public const float OutlineWidth = 0.02f;
    public const float OpeningWidth = 0.015f;
    public const float ArcWidth = 0.01f;

    /// <summary>How many straight pieces draw a door's quarter arc.</summary>
    public const int ArcPieces = 16;

    public static readonly Color Outline = new(0.08f, 0.08f, 0.09f);

    /// <summary>A band is its wall's colour lightened this much towards white, so its outline still shows.</summary>
    public const float FillLightening = 0.45f;

    public static Color FillOf(Color wall) => new(
        wall.R + (1f - wall.R) * FillLightening,
        wall.G + (1f - wall.G) * FillLightening,
        wall.B + (1f - wall.B) * FillLightening);
}

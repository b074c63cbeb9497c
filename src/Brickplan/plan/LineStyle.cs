using Brickplan.App;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan;

/// <summary>The colour and width of a plan object's line: a wall, a pencil line or a room's outline.</summary>
public static class LineStyle
{
    /// <summary>The object's line, or null for a kind that has none to colour.</summary>
    public static Stroke? StrokeOf(SceneObject planObject) =>
        planObject.Tag is ApplicationManager.WallTag or ApplicationManager.PencilTag or ApplicationManager.RoomTag && planObject.ChildCount > 0
            ? planObject.GetChild(0).GetComponent<Stroke>()
            : null;

    /// <summary>The colour the line shows when it is not lit as selected.</summary>
    public static Color ColourOf(Stroke stroke) => stroke.Owner.GetComponent<LineOriginalColor>()?.glowColor ?? stroke.Material.Color;

    /// <summary>Paints the line and makes the colour its base, so it comes back when the highlight goes.</summary>
    public static void Paint(Stroke stroke, Color color)
    {
        if (stroke.Owner.GetComponent<LineOriginalColor>() is { } original)
            original.glowColor = color;
        stroke.Material = Material.Flat(color);
    }

    /// <summary>Gives the line the width at both ends; a wider line takes presses across its whole drawn width.</summary>
    public static void Widen(Stroke stroke, float width)
    {
        stroke.StartWidth = width;
        stroke.EndWidth = width;
        HitLineRelay.Relay(stroke.Owner.GetComponent<LineDeteter>());
        HitLineRelay.Relay(stroke.Owner.GetComponent<Rooms.RoomWallDetecter>());
    }
}

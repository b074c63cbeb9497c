using Brickplan.Plan.Rooms;
using Brickplan.Plan.Walls;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.History;

/// <summary>
/// The colour and width of a line or room outline and a room's fill, taken from the plan and put
/// back on a rebuilt object. Colours are numbers of the palette and pictures of the picture list
/// the editor offers, so a fill reads back as the same button.
/// </summary>
public sealed class StoredStyles(IReadOnlyList<Color> palette, IReadOnlyList<string> pictures)
{
    public void Capture(SceneObject planObject, StoredObject stored)
    {
        if (planObject.ChildCount == 0 || planObject.GetChild(0) is not { } strokeObject || strokeObject.GetComponent<Stroke>() is not { } stroke)
            return;
        stored.LineWidth = stroke.StartWidth;
        stored.LineColor = strokeObject.GetComponent<LineOriginalColor>()?.glowColor ?? stroke.Material.Color;
        if (planObject.GetComponent<RoomFillerWithColor>() is { } filler)
            CaptureFill(new RoomParts(planObject).Fill?.Material ?? filler.startMaterial, stored);
    }

    /// <summary>Gives the object the kept style; values that are no style are left as the template has them.</summary>
    public void Apply(SceneObject planObject, StoredObject stored)
    {
        if (planObject.ChildCount == 0 || planObject.GetChild(0) is not { } strokeObject || strokeObject.GetComponent<Stroke>() is not { } stroke)
            return;
        if (stored.LineWidth is { } width && PlanLimits.IsWidth(width))
        {
            stroke.StartWidth = width;
            stroke.EndWidth = width;
        }
        LineOriginalColor? original = strokeObject.GetComponent<LineOriginalColor>();
        if (stored.LineColor is { } color && color != (original?.glowColor ?? stroke.Material.Color))
        {
            if (original is not null)
                original.glowColor = color;
            stroke.Material = Material.Flat(color);
        }
        if (planObject.GetComponent<RoomFillerWithColor>() is { } filler && FillOf(stored) is { } fill)
            filler.startMaterial = fill;
    }

    /// <summary>Whether the kept fill numbers name a fill of the editor's (or the template's).</summary>
    public bool HasFill(StoredObject stored) =>
        (stored.FillPicture == StoredObject.TemplateFill || (stored.FillPicture >= 0 && stored.FillPicture < pictures.Count))
        && (stored.FillColor is StoredObject.TemplateFill or RoomFills.NoFill || (stored.FillColor >= 0 && stored.FillColor < Math.Min(RoomFills.NoFill, palette.Count)));

    private void CaptureFill(Material? material, StoredObject stored)
    {
        if (material is null)
            return;
        if (material.Texture is { } picture)
            stored.FillPicture = IndexOf(pictures, picture);
        else if (RoomFills.IsNone(material))
            stored.FillColor = RoomFills.NoFill;
        else
            stored.FillColor = IndexOf(palette, material.Color);
    }

    /// <summary>The fill the editor's buttons give for the kept numbers, or null to keep the template's.</summary>
    private Material? FillOf(StoredObject stored)
    {
        if (stored.FillPicture >= 0 && stored.FillPicture < pictures.Count)
            return RoomFills.Picture(pictures[stored.FillPicture]);
        if (stored.FillColor == RoomFills.NoFill)
            return RoomFills.None();
        if (stored.FillColor >= 0 && stored.FillColor < Math.Min(RoomFills.NoFill, palette.Count))
            return RoomFills.Colour(palette[stored.FillColor]);
        return null;
    }

    private static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], value))
                return i;
        }
        return StoredObject.TemplateFill;
    }
}

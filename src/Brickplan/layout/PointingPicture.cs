using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Layout;

/// <summary>
/// A picture that points at a control and follows it wherever the layout puts it: beside it on
/// the side away from the start edge, or above it; a right-to-left layout shows the picture's
/// mirror image, so it still points the right way.
/// </summary>
public sealed class PointingPicture
{
    public SceneObject picture = null!;
    public SceneObject target = null!;

    /// <summary>Beside this panel's end edge, where the target stands in one (a tool in a column of several), so the picture covers no other control.</summary>
    public SceneObject? holder;

    public PointingPlace place;

    /// <summary>Where the picture's centre goes from the target's end edge (beside) or top edge (above), in canvas units.</summary>
    public Vector2 offset;

    /// <summary>The picture as drawn, and its mirror image for a right-to-left layout; null where it needs none.</summary>
    public string? design;
    public string? mirrored;

    /// <summary>Puts the picture by its target; returns where, or null while either is hidden.</summary>
    public LayoutBox? Follow(ScreenPlacer placer)
    {
        if (!picture.ActiveInHierarchy || !target.ActiveInHierarchy)
            return null;
        LayoutBox aim = placer.BoxOf(target);
        float end = holder is null ? aim.End : placer.BoxOf(holder).End;
        Vector2 size = placer.SizeOf(picture);
        Vector2 centre = place == PointingPlace.Beside
            ? new Vector2(end + offset.X, aim.Bottom + aim.Height / 2f + offset.Y)
            : new Vector2(aim.Start + aim.Width / 2f + offset.X, aim.Top + offset.Y + size.Y / 2f);
        var box = new LayoutBox(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);
        placer.Put(picture, box);
        if (design is not null && picture.GetComponent<Image>() is { } image)
            image.Picture = placer.RightToLeft && mirrored is not null ? mirrored : design;
        return box;
    }
}

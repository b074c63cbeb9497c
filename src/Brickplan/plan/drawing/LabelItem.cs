using System.Numerics;
using Brickplan.Platform.Drawing;
using Brickplan.Platform.Rendering;
using Brickplan.Platform.Scene;

namespace Brickplan.Plan.Drawing;

/// <summary>
/// One text of the layout, in its place in the order labels are laid out (the fixed first, then
/// the dimensions' lengths, then the line labels, each in the plan's order), with the box it was
/// last placed in and the part of the plan whose placed boxes decide where it goes.
/// </summary>
internal sealed class LabelItem(WorldText text, LabelRole role, SceneObject? owner, int part, LineLabel? line)
{
    public WorldText Text { get; } = text;

    public LabelRole Role { get; } = role;

    /// <summary>The plan object it belongs to, by whose place in the plan's order it goes; none for the drawing's own texts, which go first.</summary>
    public SceneObject? Owner { get; } = owner;

    /// <summary>Its place among its object's texts.</summary>
    public int Part { get; } = part;

    public LineLabel? Line { get; } = line;

    /// <summary>Whether a line label shows unless it finds no room: a room side's is left out where its wall's says the same.</summary>
    public bool Shows { get; set; } = true;

    /// <summary>The box it was placed in with the margin kept round it; null while it shows nowhere.</summary>
    public (LabelBox Box, float Margin)? Placed { get; set; }

    /// <summary>Where the boxes lie that may decide its place.</summary>
    public PlanBounds Region { get; set; }

    /// <summary>The order items are laid out in, with the plan's order as it is now.</summary>
    public static Comparer<LabelItem> InOrder(Func<SceneObject, long> order) => Comparer<LabelItem>.Create((a, b) =>
    {
        int byRole = a.Role.CompareTo(b.Role);
        if (byRole != 0)
            return byRole;
        int byOrder = (a.Owner is null ? -1 : order(a.Owner)).CompareTo(b.Owner is null ? -1 : order(b.Owner));
        return byOrder != 0 ? byOrder : a.Part.CompareTo(b.Part);
    });

    /// <summary>The box round the middle of a placed box that holds it.</summary>
    public static PlanBounds Reach(LabelBox box) => PlanBounds.Around(box.Middle, new Vector2(box.Reach));
}

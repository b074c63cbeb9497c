using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Packs the shown children of a panel side by side (or one above the other), centred, so a
/// panel whose slots come and go never shows gaps. Given a longest run, the children wrap into
/// further lines of as even a length as they can, the first line at the panel's start edge.
/// </summary>
public sealed class RowLayout : Behaviour
{
    public float ItemWidth = 88f;
    public float ItemHeight = 64f;
    public float Spacing = UiStyle.SpaceS;
    public bool Vertical;

    /// <summary>Whether the panel shrinks around its shown children (and is not drawn without any).</summary>
    public bool FitOwner;
    public float Padding = UiStyle.SpaceS;
    public Vector2 OwnerAnchor = new(0.5f, 0f);
    public Vector2 OwnerOffset;

    /// <summary>The longest the panel may run along its line, padding included; 0 for no limit.</summary>
    public float MaxLength;

    /// <summary>Lines and the children in a line run from the right, as a right-to-left language reads.</summary>
    public bool Mirrored;

    protected override void Update() => Arrange();

    /// <summary>The panel's size around its shown children at the current longest run.</summary>
    public Vector2 Size => SizeFor(Owner.Children.Count(c => c.ActiveSelf));

    public void Arrange()
    {
        SceneObject[] shown = Owner.Children.Where(c => c.ActiveSelf).ToArray();
        int perLine = PerLine(shown.Length);
        Vector2 size = SizeFor(shown.Length) - new Vector2(Padding * 2f);
        Vector2 item = new(ItemWidth, ItemHeight);
        for (int i = 0; i < shown.Length; i++)
        {
            int along = i % perLine, across = i / perLine;
            // From the panel's top-left, then about its centre.
            Vector2 fromTopLeft = Vertical
                ? new Vector2(across * (ItemWidth + Spacing), along * (ItemHeight + Spacing))
                : new Vector2(along * (ItemWidth + Spacing), across * (ItemHeight + Spacing));
            var offset = new Vector2(fromTopLeft.X + item.X / 2f - size.X / 2f, size.Y / 2f - fromTopLeft.Y - item.Y / 2f);
            if (Mirrored)
                offset.X = -offset.X;
            UiRect rect = shown[i].GetComponent<UiRect>() ?? shown[i].AddComponent<UiRect>();
            rect.Place(new Vector2(0.5f, 0.5f), offset, item);
        }
        if (FitOwner)
            FitAround(shown.Length);
    }

    private float Step => (Vertical ? ItemHeight : ItemWidth) + Spacing;

    /// <summary>How many children go in one line: all of them, or as evenly as the longest run allows.</summary>
    private int PerLine(int count)
    {
        if (count == 0)
            return 1;
        if (MaxLength <= 0f)
            return count;
        int fits = Math.Max(1, (int)MathF.Floor((MaxLength - Padding * 2f + Spacing) / Step));
        int lines = (count + fits - 1) / fits;
        return (count + lines - 1) / lines;
    }

    private Vector2 SizeFor(int count)
    {
        int perLine = PerLine(count);
        int lines = count == 0 ? 0 : (count + perLine - 1) / perLine;
        float along = Math.Min(count, perLine) * Step - Spacing;
        float across = lines * ((Vertical ? ItemWidth : ItemHeight) + Spacing) - Spacing;
        Vector2 inner = Vertical ? new Vector2(across, along) : new Vector2(along, across);
        return Vector2.Max(inner, Vector2.Zero) + new Vector2(Padding * 2f);
    }

    private void FitAround(int shownCount)
    {
        (Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>()).Place(OwnerAnchor, OwnerOffset, SizeFor(shownCount));
        if (Owner.GetComponent<Image>() is { } image)
        {
            image.Enabled = shownCount > 0;
            image.RaycastTarget = shownCount > 0;
        }
    }
}

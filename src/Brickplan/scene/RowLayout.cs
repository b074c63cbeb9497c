using System.Numerics;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.SceneSetup;

/// <summary>
/// Packs the shown children of a panel side by side (or one above the other), centred, so a
/// panel whose slots come and go never shows gaps.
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

    protected override void Update() => Arrange();

    public void Arrange()
    {
        SceneObject[] shown = Owner.Children.Where(c => c.ActiveSelf).ToArray();
        float step = (Vertical ? ItemHeight : ItemWidth) + Spacing;
        float total = shown.Length * step - Spacing;
        for (int i = 0; i < shown.Length; i++)
        {
            UiRect rect = shown[i].GetComponent<UiRect>() ?? shown[i].AddComponent<UiRect>();
            float along = -total / 2f + i * step + (Vertical ? ItemHeight : ItemWidth) / 2f;
            Vector2 offset = Vertical ? new Vector2(0, -along) : new Vector2(along, 0);
            rect.Place(new Vector2(0.5f, 0.5f), offset, new Vector2(ItemWidth, ItemHeight));
        }
        if (FitOwner)
            FitAround(shown.Length, total);
    }

    private void FitAround(int shownCount, float total)
    {
        Vector2 size = Vertical
            ? new Vector2(ItemWidth + Padding * 2f, total + Padding * 2f)
            : new Vector2(total + Padding * 2f, ItemHeight + Padding * 2f);
        (Owner.GetComponent<UiRect>() ?? Owner.AddComponent<UiRect>()).Place(OwnerAnchor, OwnerOffset, size);
        if (Owner.GetComponent<Image>() is { } image)
        {
            image.Enabled = shownCount > 0;
            image.RaycastTarget = shownCount > 0;
        }
    }
}

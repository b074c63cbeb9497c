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
    }
}

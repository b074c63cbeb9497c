using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.SceneSetup;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    public const float MessageSeconds = 1f;

    private SceneObject? _lineOption;
    private SceneObject? _decorationOption;
    private SceneObject? _downBackground;

    /// <summary>The line option panel, found by its name.</summary>
    public SceneObject LineOption => _lineOption ??= Engine.Scene.Find(EditorInterface.LineOptionName)!;

    /// <summary>The options panel of area objects, found by its name.</summary>
    public SceneObject DecorationObjectOption =>
        _decorationOption ??= Engine.Scene.Find(EditorInterface.DecorationOptionName)!;

    /// <summary>The name bar: the first child of the panel "DownBackground".</summary>
    public SceneObject NameBar => (_downBackground ??= Engine.Scene.Find(EditorInterface.DownBackgroundName)!).GetChild(0);

    public void SetLineOptionSlots(bool shown, params int[] slots) => SetSlots(LineOption, shown, slots);

    public void SetDecorationOptionSlots(bool shown, params int[] slots) => SetSlots(DecorationObjectOption, shown, slots);

    /// <summary>The kind of the object the name bar shows, which its kind word and icon follow.</summary>
    public ObjectKind? nameBarKind;

    /// <summary>Shows the name bar with the selected object's kind and name.</summary>
    public void ShowNameBar(SceneObject selected)
    {
        SceneObject bar = NameBar;
        bar.SetActive(true);
        UiText text = bar.GetChild(0).GetComponent<UiText>()!;
        text.Text = " ";
        text.Text = selected.Name;
        nameBarKind = ObjectKind.Of(selected);
        if (bar.FindDescendant(NameBarKindIcon)?.GetComponent<Image>() is { } icon)
        {
            icon.Picture = nameBarKind is { } kind ? StyledWidgets.IconFolder + kind.Icon : null;
            icon.Owner.SetActive(nameBarKind is not null);
        }
    }

    public const string NameBarKindIcon = "KindIcon";

    /// <summary>Shows a message window and hides it again after a second.</summary>
    public void FlashMessage(SceneObject messageWindow)
    {
        messageWindow.SetActive(true);
        Invoke(() => messageWindow.SetActive(false), MessageSeconds);
    }

    private static void SetSlots(SceneObject panel, bool shown, int[] slots)
    {
        foreach (int slot in slots)
        {
            if (slot < panel.ChildCount)
                panel.GetChild(slot).SetActive(shown);
        }
    }
}

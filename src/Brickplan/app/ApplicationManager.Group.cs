using Brickplan.Selection;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The selection of several objects at once, wired by the scene set-up.</summary>
    public GroupSelection groupSelection = null!;

    /// <summary>The pointer in select mode, past a press on one object; wired by the scene set-up.</summary>
    public SelectTool selectTool = null!;

    /// <summary>Selects every drawn object of the plan.</summary>
    public void SelectAll() => groupSelection.SelectAll();

    /// <summary>Turns what is selected about its centre by the angle in degrees, anticlockwise, as one edit.</summary>
    public void RotateSelection(float degrees) => groupSelection.Rotate(degrees);

    /// <summary>The name bar of a group: how many objects it holds, in the interface language.</summary>
    public void ShowGroupNameBar(int count)
    {
        NameBar.SetActive(true);
        NameBar.GetChild(0).GetComponent<Platform.Ui.UiText>()!.Text = "";
        nameBarKind = ObjectKind.Many(count);
        if (NameBar.FindDescendant(NameBarKindIcon)?.GetComponent<Platform.Ui.Image>() is { } icon)
        {
            icon.Picture = SceneSetup.StyledWidgets.IconFolder + nameBarKind.Icon;
            icon.Owner.SetActive(true);
        }
    }
}

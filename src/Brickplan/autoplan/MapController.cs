using Brickplan.Platform.Drawing;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.AutoPlan;

/// <summary>The plan gallery: a drop-down picks the plot group's panel, and each group shows one plan picture at a time.</summary>
public sealed class MapController : Behaviour
{
    public Dropdown dropdown = null!;
    public List<SceneObject> mapTypes = new();
    public List<SceneObject> fourmarlaplan = new();
    public List<SceneObject> fivemarlaplan = new();
    public List<SceneObject> sixmarlaplan = new();
    public List<SceneObject> seven_and_Eight_marlaplan = new();

    /// <summary>Each group's row of plan buttons; the button of the picture on show is tinted.</summary>
    public List<List<Image>> planButtons = new();
    public Color shownButton;
    public Color otherButton;

    public void valuechangevalue_DropDown() => ShowOnly(mapTypes, dropdown.Value);

    public void FourMarlaPlanOpen(int planNumber) => ShowPlan(0, fourmarlaplan, planNumber);

    public void FiveMarlaPlanOpen(int planNumber) => ShowPlan(1, fivemarlaplan, planNumber);

    public void SixMarlaPlanOpen(int planNumber) => ShowPlan(2, sixmarlaplan, planNumber);

    public void SevenAndEightMarlaPlanOpen(int planNumber) => ShowPlan(3, seven_and_Eight_marlaplan, planNumber);

    /// <summary>Shows one picture of a group and tints its button.</summary>
    public void ShowPlan(int group, List<SceneObject> pictures, int planNumber)
    {
        ShowOnly(pictures, planNumber);
        if (group >= planButtons.Count)
            return;
        List<Image> buttons = planButtons[group];
        for (int i = 0; i < buttons.Count; i++)
            buttons[i].Color = i == planNumber ? shownButton : otherButton;
    }

    private static void ShowOnly(List<SceneObject> items, int index)
    {
        for (int i = 0; i < items.Count; i++)
            items[i].SetActive(i == index);
    }
}

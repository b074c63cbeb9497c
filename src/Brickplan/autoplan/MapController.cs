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

    public void valuechangevalue_DropDown() => ShowOnly(mapTypes, dropdown.Value);

    public void FourMarlaPlanOpen(int planNumber) => ShowOnly(fourmarlaplan, planNumber);

    public void FiveMarlaPlanOpen(int planNumber) => ShowOnly(fivemarlaplan, planNumber);

    public void SixMarlaPlanOpen(int planNumber) => ShowOnly(sixmarlaplan, planNumber);

    public void SevenAndEightMarlaPlanOpen(int planNumber) => ShowOnly(seven_and_Eight_marlaplan, planNumber);

    private static void ShowOnly(List<SceneObject> items, int index)
    {
        for (int i = 0; i < items.Count; i++)
            items[i].SetActive(i == index);
    }
}

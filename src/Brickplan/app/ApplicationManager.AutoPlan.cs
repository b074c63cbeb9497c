using Brickplan.AutoPlan;
using Brickplan.History;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    public void openAiMap()
    {
        playClickSound();
        gameMenu.SetActive(false);
        AutoPlanMenu.SetActive(true);
        SwitchOnReportLabels();
    }

    public void CloseAiMap()
    {
        AutoPlanMenu.SetActive(false);
        gameMenu.SetActive(true);
    }

    /// <summary>Enters the editor for a plot group (4, 5, 6, or 7 for 7 to 8 marla) and lets the generator draw.</summary>
    public void FourMarlaAuto(int autoplan)
    {
        whichAutoPlanPlay = autoplan;
        AutoPlanMenu.SetActive(false);
        isAi = true;
        Owner.GetComponent<AiMap>()!.Enabled = true;
        // Only the empty line object waiting for a draw goes; the generator clears on regenerate.
        if (lineParent.ChildCount > 0)
            Destroy(lineParent.GetChild(0));
        Undo.instance!.Clear();
        EditorLock.Hold(this);
    }
}

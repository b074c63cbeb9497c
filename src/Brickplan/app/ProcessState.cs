using Brickplan.History;
using Brickplan.Plan.Drawing;
using Brickplan.Plan.Walls;
using Brickplan.Selection;
using Brickplan.Shell;

namespace Brickplan.App;

/// <summary>The process-wide values of the app, put back as a fresh process has them.</summary>
public static class ProcessState
{
    public static void Reset()
    {
        ApplicationManager.ResetSharedState();
        EstimateValues.Reset();
        PlanRevision.Reset();
        DrawingStyle.Reset();
        line.runtimehelpeper = -1;
        Undo.instance = null;
        EditJournal.instance = null;
        EditJournal.journalOffered = false;
        SaveAndLoadData.offcuurentSavebutton = false;
        CameraSizeChangeEvent.ClearListeners();
        PlanSelection.Reset();
    }
}

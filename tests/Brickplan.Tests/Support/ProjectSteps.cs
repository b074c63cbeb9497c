using Brickplan.History;

namespace Brickplan.Tests.Support;

/// <summary>Steps a user takes with saved projects.</summary>
public static class ProjectSteps
{
    /// <summary>Saves the plan as a new project through the save bar, as the save button does.</summary>
    public static void SaveAs(this AppFixture app, string name) =>
        app.Play("call SaveAndLoadData.ShowSaveInputBar", $"type SaveAndLoadData.saveFileNameInput {name}", "call SaveAndLoadData.SaveData", "frames 1");

    public static SaveAndLoadData SaveData(this AppFixture app) => app.Hub.lineParent.GetComponent<SaveAndLoadData>()!;
}

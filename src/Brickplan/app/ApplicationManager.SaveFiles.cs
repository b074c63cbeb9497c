using Brickplan.History;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>Opens the list of saved projects, from the home menu or the editor.</summary>
    public void LetsOpenSaveFiles()
    {
        playClickSound();
        gameMenu.SetActive(false);
        loadMenu.SetActive(true);
        object_in_area.SetActive(false);
    }

    /// <summary>While a window covers the editor, the loaded project's save button keeps out of the way.</summary>
    private void HoldCurrentSaveButton(bool held)
    {
        if (lineParent.GetComponent<SaveAndLoadData>() is not { } data || data.textMeshPro.Text == SaveAndLoadData.NewFileName)
            return;
        SaveAndLoadData.offcuurentSavebutton = held;
        data.currentsaveprojectbutton.SetActive(!held);
    }
}

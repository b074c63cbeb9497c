using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    private bool _editWindowShownBeforeStyling;

    /// <summary>
    /// Shows a styling panel in the edit window's place, remembering whether the edit window was up,
    /// so closing the panel brings back what was there rather than an empty card.
    /// </summary>
    private void OpenStylingPanel(SceneObject panel)
    {
        if (!ColorSlider.ActiveSelf && !RoomFillerColorSlider.ActiveSelf)
            _editWindowShownBeforeStyling = editobjectWindow.ActiveSelf;
        panel.SetActive(true);
        editobjectWindow.SetActive(false);
    }

    private void CloseStylingPanel(SceneObject panel)
    {
        editobjectWindow.SetActive(_editWindowShownBeforeStyling);
        panel.SetActive(false);
    }
}

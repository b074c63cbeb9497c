using Brickplan.Plan.Drawing;
using Brickplan.Platform.Scene;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>0 draws walls as lines, 1 as bands of their thickness with their openings cut; kept for the next start.</summary>
    public void SetWallStyle(int style)
    {
        if (!DrawingStyle.IsKnown(style))
        {
            Engine.Log.Warning($"There is no wall style {style}; walls are drawn as before.");
            return;
        }
        DrawingStyle.SetWalls(Engine.Services.Preferences, style);
    }

    /// <summary>1 dimensions the plan's overall width and height outside its walls, 0 leaves them off; kept for the next start.</summary>
    public void SetOverallDimensions(int on) => DrawingStyle.SetOverallDimensions(Engine.Services.Preferences, on != 0);

    /// <summary>The window of the drawing exports, opened by the top bar's Drawing button.</summary>
    public SceneObject? drawingExportWindow;

    public void OpenDrawingExport()
    {
        playClickSound();
        drawingExportWindow?.SetActive(true);
    }

    public void CloseDrawingExport() => drawingExportWindow?.SetActive(false);

    public void SwitchOverallDimensions() => SetOverallDimensions(DrawingStyle.OverallDimensions ? 0 : 1);
}

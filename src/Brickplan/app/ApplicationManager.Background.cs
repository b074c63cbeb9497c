using System.Globalization;
using System.Numerics;
using Brickplan.Plan.Background;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    /// <summary>The picture traced under the plan, wired by the scene set-up.</summary>
    public BackgroundPicture backgroundPicture = null!;

    /// <summary>The window of the traced picture, opened from the Modes window.</summary>
    public Platform.Scene.SceneObject backgroundWindow = null!;

    public void OpenBackgroundWindow()
    {
        CloseDrawModeWindow();
        backgroundWindow.SetActive(true);
    }

    public void CloseBackgroundWindow() => backgroundWindow.SetActive(false);

    /// <summary>The Calibrate tool: two presses on the picture, then their distance typed.</summary>
    public BackgroundCalibration backgroundCalibration = null!;

    /// <summary>
    /// Scales the picture so that two plan points on it lie a length apart, in the unit of the
    /// moment, about the first, and locks it; the five numbers come as one text ("0 0 4 0 5").
    /// </summary>
    public void CalibrateBackground(string points)
    {
        string[] words = points.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        float[] numbers = words.Select(w => float.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) ? n : float.NaN).ToArray();
        if (numbers.Length != 5 || numbers.Any(n => !float.IsFinite(n)))
        {
            Engine.Log.Warning($"CalibrateBackground takes two plan points and their length as five numbers, like 0 0 4 0 5, not '{points}'.");
            return;
        }
        if (!backgroundPicture.Calibrate(new Vector2(numbers[0], numbers[1]), new Vector2(numbers[2], numbers[3]), numbers[4]))
            Engine.Log.Warning("The background picture is not calibrated: there is none, the points are one, or the length is none.");
    }

    /// <summary>How strongly the picture shows, from 0 (not at all) to 1.</summary>
    public void SetBackgroundOpacity(float opacity) => backgroundPicture.SetOpacity(opacity);

    public void ToggleBackground() => backgroundPicture.ToggleVisible();

    public void ToggleBackgroundLock() => backgroundPicture.ToggleLock();

    public void RemoveBackground() => backgroundPicture.Remove();

    /// <summary>The Calibrate tool: the next two presses on the plan mark the points, then the length is typed.</summary>
    public void CalibrateBackgroundTool() => backgroundCalibration.Begin();
}

using Brickplan.Platform.Services;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Reports;

/// <summary>
/// A file that could not be written ends the command: the user is told on screen what failed and
/// the log keeps the reason, instead of the app stopping or claiming success.
/// </summary>
public static class FileFailure
{
    public static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or NotSupportedException;

    public static void Report(AppLog log, SceneObject? window, string what, Exception error)
    {
        log.Error($"{what}: {error.Message}");
        if (window == null)
            return;
        if (window.GetComponentInChildren<UiText>(includeInactive: true) is { } text)
            text.Text = what + ".";
        // Off and on again, so a window still showing an earlier failure restarts its timer.
        window.SetActive(false);
        window.SetActive(true);
    }
}

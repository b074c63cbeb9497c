using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;
using Brickplan.Platform.Ui;
using Brickplan.Shell;

namespace Brickplan.Reports;

/// <summary>
/// A file that could not be written ends the command: the user is told on screen what failed and
/// the log keeps the reason, instead of the app stopping or claiming success.
/// </summary>
public static class FileFailure
{
    public static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or NotSupportedException;

    /// <summary>Tells of the failure; what is the English message with "{0}" where the file goes.</summary>
    public static void Report(AppLog log, SceneObject? window, string what, string file, Exception error)
    {
        if (window?.GetComponentInChildren<UiText>(includeInactive: true) is { } text)
            Report(log, window, text, what, file, error);
        else
            Log(log, what, file, error);
    }

    /// <summary>Tells of the failure in the given text of the window.</summary>
    public static void Report(AppLog log, SceneObject window, UiText text, string what, string file, Exception error)
    {
        Log(log, what, file, error);
        text.Text = (window.Engine is { } engine ? InterfaceTexts.Now(engine, what, file) : TextMatch.Fill(what, [file])) + ".";
        // Off and on again, so a window still showing an earlier failure restarts its timer.
        window.SetActive(false);
        window.SetActive(true);
    }

    private static void Log(AppLog log, string what, string file, Exception error) =>
        log.Error($"{TextMatch.Fill(what, [file])}: {error.Message}");
}

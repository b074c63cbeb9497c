using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>Writes the screen as a PNG file; call it after WaitForEndOfFrame so the frame is complete.</summary>
public static class ScreenPng
{
    /// <summary>False, with the failure on screen and in the log, when the file cannot be written.</summary>
    public static bool TrySave(Engine engine, string path, SceneObject? failureWindow)
    {
        try
        {
            PngEncoder.Save(engine.CaptureScreen(), path);
            return true;
        }
        catch (Exception error) when (FileFailure.IsFileError(error))
        {
            FileFailure.Report(engine.Log, failureWindow, "Could not save the screenshot {0}", path, error);
            return false;
        }
    }
}

using Brickplan.Platform;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>Writes a captured picture as a PNG file, telling of a failure instead of stopping.</summary>
public static class PicturePng
{
    /// <summary>False, with the failure on screen and in the log, when the file cannot be written.</summary>
    public static bool TrySave(Engine engine, Picture picture, string path, SceneObject? failureWindow)
    {
        try
        {
            PngEncoder.Save(picture, path);
            return true;
        }
        catch (Exception error) when (FileFailure.IsFileError(error))
        {
            FileFailure.Report(engine.Log, failureWindow, "Could not save the screenshot {0}", path, error);
            return false;
        }
    }
}

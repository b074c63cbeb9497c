using System.Collections;
using Brickplan.Output;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Scene;
using Brickplan.Reports;

namespace Brickplan.App;

public sealed partial class ApplicationManager
{
    public const string ScreenshotFileName = "screenshot.png";
    public const string ScreenshotWrittenTitle = "Screenshot saved";

    /// <summary>For the plan screenshot: entries 0 and 1 are hidden while the screen is captured.</summary>
    public List<SceneObject> pngHideGameobject = new();

    /// <summary>Tells the user that a report or picture file could not be written.</summary>
    public SceneObject? messageWindowForFileFailure;

    /// <summary>The plan screenshot: the screen, without the controls, as a PNG in the data folder.</summary>
    public void CaptureScreenshot()
    {
        CaptureHiding.Set(pngHideGameobject, capturing: true);
        StartCoroutine(CaptureScreenshotAtEndOfFrame());
    }

    private IEnumerator CaptureScreenshotAtEndOfFrame()
    {
        string path = Path.Combine(Engine.Services.Folders.PersistentDataPath, ScreenshotFileName);
        yield return new WaitForEndOfFrame();
        // Logged once the file is there, so a failed write is never reported as a capture.
        bool saved = PicturePng.TrySave(Engine, Engine.CaptureScreen(), path, messageWindowForFileFailure);
        if (saved)
        {
            Engine.Log.Info("Screenshot captured: " + path);
            WrittenFileNotice.Tell(Engine, ScreenshotWrittenTitle, path);
        }
        yield return null;
        CaptureHiding.Set(pngHideGameobject, capturing: false);
        if (saved)
            Engine.Log.Info("Screenshot captured. Action after screenshot executed.");
    }
}

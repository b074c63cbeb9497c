using System.Collections;
using Brickplan.Output;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>The gallery picture: the plan alone, framed to what is drawn at the screen's size, saved into the picture gallery.</summary>
public sealed class ScreenShort : Behaviour
{
    public const string Album = "myappphoto";
    public const string FileName = "screebshort.png";
    public const string WrittenTitle = "Picture saved";

    /// <summary>Entries 0 and 1 hidden during the capture, entry 2 shown only then.</summary>
    public List<SceneObject> pngHideGameobject = new();

    /// <summary>Shown with the reason when the picture cannot be saved.</summary>
    public SceneObject? failureWindow;

    /// <summary>The plan root, whose drawing the picture shows.</summary>
    public SceneObject planRoot = null!;

    private readonly LastWrittenFile _written = new();

    public void TakeScreenShort()
    {
        CaptureHiding.Set(pngHideGameobject, capturing: true);
        StartCoroutine(CaptureAtEndOfFrame());
    }

    private IEnumerator CaptureAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        // The gallery takes a file, so the picture goes through the cache folder first.
        string path = Path.Combine(Engine.Services.Folders.TemporaryCachePath, FileName);
        Picture picture = PlanPicture.Capture(Engine, planRoot, (int)Engine.View.ScreenWidth, (int)Engine.View.ScreenHeight);
        if (PicturePng.TrySave(Engine, picture, path, failureWindow) && SaveToGallery(path) is { } saved)
            _written.Written(Engine, WrittenTitle, saved);
        else
            _written.Failed();
        CaptureHiding.Set(pngHideGameobject, capturing: false);
    }

    /// <summary>Saves a copy of the gallery picture last saved at the path; with none yet, the picture is taken first and copied once saved.</summary>
    public void SaveCopyAs(string path)
    {
        if (!_written.CopyNow(Engine, path))
            TakeScreenShort();
    }

    /// <summary>Where the gallery put the picture, or null when it could not.</summary>
    private string? SaveToGallery(string path)
    {
        try
        {
            return Engine.Services.Gallery.SavePicture(path, Album, FileName);
        }
        catch (Exception error) when (FileFailure.IsFileError(error))
        {
            FileFailure.Report(Engine.Log, failureWindow, "Could not save the screenshot {0}",
                Engine.Services.Gallery.Destination(Album, FileName), error);
            return null;
        }
    }
}

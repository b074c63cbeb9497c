using System.Collections;
using System.Globalization;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>
/// The plan picture of the cover page: the screen captured at the end of the frame into a PNG named
/// by the local time, drawn a second later on whatever page is open then.
/// </summary>
public static class PlanScreenshot
{
    public const string NameFormat = "yyyyMMddHHmmssfff";

    public static IEnumerator Draw(PdfCustom report, int left, int top, int width, int height)
    {
        yield return WaitForEndOfFrame.Instance;
        string path = Path.Combine(report.Engine.Services.Folders.PersistentDataPath,
            DateTime.Now.ToString(NameFormat, CultureInfo.InvariantCulture) + ".png");
        if (!TrySave(report, path))
            yield break;
        yield return new WaitForSeconds(1f);
        report.Engine.Services.Pdf.DrawPicture(path, left, top, width, height);
    }

    private static bool TrySave(PdfCustom report, string path)
    {
        try
        {
            PngEncoder.Save(report.Engine.CaptureScreen(), path);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The report goes on without the plan picture rather than stopping at the cover.
            report.Engine.Log.Warning($"report: the plan picture could not be written to {path}: {failure.Message}");
            return false;
        }
    }
}

using System.Collections;
using System.Globalization;
using Brickplan.Platform.Frames;
using Brickplan.Platform.Services;

namespace Brickplan.Reports;

/// <summary>
/// The plan picture of the cover page: the plan alone, framed to what is drawn, painted at the end
/// of the frame into a PNG named by the local time and drawn a second later, filling its box, on
/// whatever page is open then.
/// </summary>
public static class PlanScreenshot
{
    public const string NameFormat = "yyyyMMddHHmmssfff";

    /// <summary>Picture pixels per page unit, for a picture that stays sharp in print.</summary>
    public const int PixelsPerPoint = 2;

    public static IEnumerator Draw(PdfCustom report, int left, int top, int width, int height)
    {
        yield return WaitForEndOfFrame.Instance;
        string path = Path.Combine(report.Engine.Services.Folders.PersistentDataPath,
            DateTime.Now.ToString(NameFormat, CultureInfo.InvariantCulture) + ".png");
        if (!TrySave(report, path, width * PixelsPerPoint, height * PixelsPerPoint))
            yield break;
        yield return new WaitForSeconds(1f);
        report.Engine.Services.Pdf.DrawPicture(path, left, top, width, height);
    }

    private static bool TrySave(PdfCustom report, string path, int width, int height)
    {
        try
        {
            PngEncoder.Save(PlanPicture.Capture(report.Engine, report.lists, width, height), path);
            report.Engine.Log.Info($"report: the plan picture was written to {path}");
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

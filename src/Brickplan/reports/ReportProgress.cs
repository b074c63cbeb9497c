namespace Brickplan.Reports;

/// <summary>What the progress window shows after some seconds of the four-second display.</summary>
public readonly record struct ReportProgress(float Fill, int Percent, string Stage)
{
    public const float Seconds = 4f;
    public const string Reading = "Image Reading";
    public const string Scanning = "Screenshot capture scan";
    public const string Converting = "Convert To Pdf";

    public static ReportProgress At(float elapsed)
    {
        float fill = Math.Clamp(elapsed * 0.25f, 0f, 1f);
        int percent = (int)MathF.Round(fill * 100f, MidpointRounding.ToEven);
        // 66 stays with the scan, so the message never steps back to the first stage.
        string stage = percent switch
        {
            >= 67 => Converting,
            >= 34 => Scanning,
            _ => Reading,
        };
        return new ReportProgress(fill, percent, stage);
    }
}

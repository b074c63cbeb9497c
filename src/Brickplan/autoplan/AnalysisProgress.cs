/*
 * Turns elapsed seconds into one display state with no stored timer, so the caller keeps the time
 * and may overshoot, as the fill is clamped.
 */
namespace Brickplan.AutoPlan;

/// <summary>What the analysis display shows after t seconds: the bar's fill, the percentage and the message.</summary>
public readonly record struct AnalysisProgress(float Fill, int Percent, string Message)
{
    public const float Seconds = 8f;
    public const string Analyse = "Analyse......";
    public const string Thinking = "Thinking......";
    public const string Checking = "Checking......";

    public static AnalysisProgress At(float seconds)
    {
        float fill = Math.Clamp(seconds * (1f / Seconds), 0f, 1f);
        // Halves go to the even number: one second fills 0.125, and 12.5 becomes 12.
        int percent = (int)MathF.Round(fill * 100f, MidpointRounding.ToEven);
        string message = percent switch
        {
            >= 34 and <= 65 => Thinking,
            >= 67 => Checking,
            _ => Analyse,
        };
        return new AnalysisProgress(fill, percent, message);
    }

    public string PercentText => Percent + "%";
}

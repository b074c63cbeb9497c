/*
 * Checks the progress shown at given seconds of the eight-second analysis: bar fill, percentage
 * text and message.
 */
using Brickplan.AutoPlan;

namespace Brickplan.Tests.AutoPlan;

public sealed class AnalysisProgressTests
{
    /// <summary>
    /// Fill is seconds / 8, held at 1 from then on, as 9 seconds shows. The message changes between
    /// 33% and 34%, and again between 65% and 67%.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0%", AnalysisProgress.Analyse)]
    [InlineData(2.64f, 0.33f, "33%", AnalysisProgress.Analyse)]
    [InlineData(2.72f, 0.34f, "34%", AnalysisProgress.Thinking)]
    [InlineData(4f, 0.5f, "50%", AnalysisProgress.Thinking)]
    [InlineData(5.2f, 0.65f, "65%", AnalysisProgress.Thinking)]
    [InlineData(5.36f, 0.67f, "67%", AnalysisProgress.Checking)]
    [InlineData(9f, 1f, "100%", AnalysisProgress.Checking)]
    public void The_bar_percentage_and_message_follow_the_seconds(float seconds, float fill, string percent, string message)
    {
        AnalysisProgress progress = AnalysisProgress.At(seconds);
        Assert.Equal(fill, progress.Fill, 4);
        Assert.Equal(percent, progress.PercentText);
        Assert.Equal(message, progress.Message);
    }

    /// <summary>
    /// 1 / 8 is 12.5% and goes down to 12; 3 / 8 is 37.5% and goes up to 38.
    /// </summary>
    [Theory]
    [InlineData(1f, 12)]
    [InlineData(3f, 38)]
    public void A_half_percent_rounds_to_the_even_neighbour(float seconds, int percent) =>
        Assert.Equal(percent, AnalysisProgress.At(seconds).Percent);
}

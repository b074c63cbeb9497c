/*
 * Checks that ReportProgress.At fills the bar over four seconds and stops at 1. The percentage is
 * rounded, with 12.5 giving 12 and 37.5 giving 38, as rounding halves to even does. The stage
 * changes between 33 and 34 percent and between 66 and 67.
 */
using Brickplan.Reports;

namespace Brickplan.Tests.Reports;

public sealed class ReportProgressTests
{
    [Theory]
    [InlineData(0.5f, 0.125f, 12, "Image Reading")]
    [InlineData(1.32f, 0.33f, 33, "Image Reading")]
    [InlineData(1.36f, 0.34f, 34, "Screenshot capture scan")]
    [InlineData(1.5f, 0.375f, 38, "Screenshot capture scan")]
    [InlineData(2.64f, 0.66f, 66, "Screenshot capture scan")]
    [InlineData(2.68f, 0.67f, 67, "Convert To Pdf")]
    [InlineData(4f, 1f, 100, "Convert To Pdf")]
    [InlineData(4.2f, 1f, 100, "Convert To Pdf")]
    public void The_bar_percentage_and_stage_follow_the_elapsed_time(float elapsed, float fill, int percent, string stage)
    {
        ReportProgress progress = ReportProgress.At(elapsed);

        Assert.Equal(fill, progress.Fill, 1e-6f);
        Assert.Equal(percent, progress.Percent);
        Assert.Equal(stage, progress.Stage);
    }
}

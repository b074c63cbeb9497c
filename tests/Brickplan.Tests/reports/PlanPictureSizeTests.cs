/*
 * Checks that PlanPictureSize halves the screen and shrinks a half wider than 552 in proportion:
 * 1280 by 720 gives 640 by 360, then 552 by 310.5, returned as 310.
 */
using Brickplan.Reports;

namespace Brickplan.Tests.Reports;

public sealed class PlanPictureSizeTests
{
    [Theory]
    [InlineData(1080f, 1920f, 540, 960)]
    [InlineData(1280f, 720f, 552, 310)]
    [InlineData(2560f, 1440f, 552, 310)]
    public void The_plan_picture_is_half_the_screen_but_never_wider_than_the_page_allows(float screenWidth, float screenHeight, int width, int height)
    {
        Assert.Equal((width, height), PdfCustom.PlanPictureSize(screenWidth, screenHeight));
    }
}

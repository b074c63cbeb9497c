using System.Numerics;
using Brickplan.Platform.View;

namespace Brickplan.Tests.Platform.View;

public sealed class PlanViewTests
{
    [Theory]
    [InlineData(0f, 0f, -3f + 1f * 16f / 9f * -1f, 2f - 1f)]
    [InlineData(1280f, 720f, -3f + 16f / 9f, 2f + 1f)]
    [InlineData(640f, 360f, -3f, 2f)]
    public void Screen_pixels_from_the_bottom_left_map_onto_the_plan(float sx, float sy, float px, float py)
    {
        var view = new PlanView { Center = new Vector2(-3, 2), HalfHeight = 1f };
        view.SetScreenSize(1280, 720);

        Vector2 plan = view.ScreenToPlan(new Vector2(sx, sy));

        Assert.Equal(px, plan.X, 4);
        Assert.Equal(py, plan.Y, 4);
        Vector2 back = view.PlanToScreen(plan);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }
}

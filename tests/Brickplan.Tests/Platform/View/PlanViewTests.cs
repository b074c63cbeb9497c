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

public sealed class ExactPlanViewTests
{
    // At half-height 11.25 on a 720-pixel screen a plan unit is 32 pixels, a power of two, so
    // every pixel is an exact plan point and the mapping must not blur it.
    [Theory]
    [InlineData(720f, 312f, 2.5f, -1.5f)]
    [InlineData(720f, 472f, 2.5f, 3.5f)]
    [InlineData(0f, 0f, -20f, -11.25f)]
    [InlineData(641f, 359f, 0.03125f, -0.03125f)]
    public void A_pixel_exact_point_maps_onto_the_exact_plan_point_and_back(float sx, float sy, float px, float py)
    {
        var view = new PlanView { Center = Vector2.Zero, HalfHeight = 11.25f };
        view.SetScreenSize(1280, 720);

        Assert.Equal(new Vector2(px, py), view.ScreenToPlan(new Vector2(sx, sy)));
        Assert.Equal(new Vector2(sx, sy), view.PlanToScreen(new Vector2(px, py)));
    }
}

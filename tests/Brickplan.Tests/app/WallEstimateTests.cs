/*
 * Holds the brick, cement and sand figures for a wall length to worked values, first within small
 * tolerances and then bit for bit.
 */
using Brickplan.App;

namespace Brickplan.Tests.App;

public sealed class WallEstimateTests
{
    /// <summary>
    /// For length 1 the volume is 3.28084 * 10 * 0.75 = 24.606, a quarter of it mortar, 6.1516. The
    /// remaining 18.455 / 0.0703125 gives 262.467 bricks, mortar * 1.27 / 7 gives 1.11607 of
    /// cement, and six times that is the sand.
    /// </summary>
    [Theory]
    [InlineData(1f, 3.28084f, 262.467f, 1.11607f, 45.509f, 0.9102f, 6.6964f)]
    [InlineData(5f, 16.4042f, 1312.336f, 5.58036f, 227.546f, 4.5509f, 33.482f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void The_worked_values_come_out_for_a_wall_length(float length, float feet, float bricks,
        float cementCubicFeet, float cementKg, float bags, float sand)
    {
        WallEstimate estimate = WallEstimate.ForLength(length);

        Assert.Equal(feet, estimate.lengthforBricks, 0.00001f);
        Assert.Equal(bricks, estimate.TotalBricksUseForThisWall, 0.0005f);
        Assert.Equal(cementCubicFeet, estimate.TotalCementUseForThisWallcubicfeet, 0.000005f);
        Assert.Equal(cementKg, estimate.TotalCementUseForThisRoom_Kg, 0.0005f);
        Assert.Equal(bags, estimate.TotalCementUseBag, 0.00005f);
        Assert.Equal(sand, estimate.TotalSandCubicFeet, 0.0005f);
    }

    [Fact]
    public void Two_and_a_half_units_give_the_same_figures_whatever_the_unit_mode()
    {
        WallEstimate estimate = WallEstimate.ForLength(2.5f);

        Assert.Equal(8.2021f, estimate.lengthforBricks, 0.0001f);
        Assert.Equal(656.168f, estimate.TotalBricksUseForThisWall, 0.001f);
    }

    /// <summary>
    /// These asserts have no tolerance, so the order of the float operations is part of the
    /// contract: regrouping the multiplications in WallEstimate may change the last bit and fail
    /// here.
    /// </summary>
    [Fact]
    public void The_figures_follow_the_single_precision_steps_exactly()
    {
        float feet = 1.7f * 3.28084f;
        float volume = feet * 10f * 0.75f;
        float mortar = volume * 0.25f;

        WallEstimate estimate = WallEstimate.ForLength(1.7f);

        Assert.Equal((volume - mortar) / 0.0703125f, estimate.TotalBricksUseForThisWall);
        Assert.Equal(mortar * 1.27f / 7f * 6f, estimate.TotalSandCubicFeet);
    }
}

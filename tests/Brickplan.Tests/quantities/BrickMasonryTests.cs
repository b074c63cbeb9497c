using Brickplan.Quantities;

namespace Brickplan.Tests.Quantities;

public sealed class BrickMasonryTests
{
    private const float CubicMetre = 35.3147f;

    /// <summary>The default wall 5 m long: 16.4042 ft by 10 ft by 0.75 ft, 123.0315 cft (3.48386 m³).</summary>
    private const float FiveMetreWall = 123.0315f;

    // By hand, for 1 m³ of wall and a 10 mm joint in 1:6 with a dry factor of 1.27:
    // 9 × 4.5 × 3 in is 228.6 × 114.3 × 76.2 mm, with joints 238.6 × 124.3 × 86.2 mm = 0.0025565 m³,
    // so 391.16 bricks; they hold 391.16 × 0.0019910 = 0.7788 m³, leaving 0.2212 m³ of wet mortar,
    // 0.2809 m³ dry: 1/7 of it cement (0.04013 m³, 1.4172 cft, 1.1338 bags of 1.25 cft) and 6/7 sand
    // (8.5033 cft). India modular 190 × 90 × 90 mm takes 200 × 100 × 100 mm = 0.002 m³: 500 bricks.
    [Theory]
    [InlineData(228.6f, 114.3f, 76.2f, 10f, CubicMetre, 391.157f, 0.2212f, 1.4172f, 8.5033f)]
    [InlineData(190f, 90f, 90f, 10f, CubicMetre, 500f, 0.2305f, 1.4768f, 8.861f)]
    [InlineData(215f, 102.5f, 65f, 10f, CubicMetre, 526.749f, 0.2455f, 1.5727f, 9.4363f)]
    [InlineData(194f, 92f, 57f, 10f, CubicMetre, 717.290f, 0.2703f, 1.7317f, 10.3901f)]
    [InlineData(250f, 120f, 70f, 12f, CubicMetre, 352.623f, 0.2595f, 1.6626f, 9.9755f)]
    [InlineData(228.6f, 114.3f, 76.2f, 10f, FiveMetreWall, 1362.737f, 0.771f, 4.937f, 29.624f)]
    [InlineData(190f, 90f, 90f, 10f, FiveMetreWall, 1741.93f, 0.803f, 5.145f, 30.871f)]
    [InlineData(194f, 92f, 57f, 10f, FiveMetreWall, 2498.94f, 0.942f, 6.033f, 36.198f)]
    public void A_wall_takes_its_volume_over_the_bricks_room_with_joints_and_the_rest_as_mortar(
        float length, float width, float height, float joint, float wallCubicFeet,
        float bricks, float wetCubicMetres, float cementCubicFeet, float sandCubicFeet)
    {
        MasonryFigures figures = BrickMasonry.For(wallCubicFeet, new BrickSize(length, width, height), joint, 6, 1.27f);

        Assert.Equal(bricks, figures.Bricks, bricks * 2e-5f);
        Assert.Equal(wetCubicMetres, figures.WetMortarCubicFeet / CubicMetre, 0.001f);
        Assert.Equal(cementCubicFeet, figures.CementCubicFeet, cementCubicFeet * 2e-4f);
        Assert.Equal(cementCubicFeet / 1.25f, figures.CementBags, 0.001f);
        Assert.Equal(figures.CementBags * 50f, figures.CementKg, 0.01f);
        Assert.Equal(sandCubicFeet, figures.SandCubicFeet, sandCubicFeet * 2e-4f);
    }

    [Fact]
    public void A_first_class_brick_with_a_ten_millimetre_joint_takes_0_002557_cubic_metres()
    {
        Assert.Equal(0.0025565, BrickSizes.FirstClass.CubicMetresWithJoint(10f), 1e-7);
        Assert.Equal(391.16, 1.0 / BrickSizes.FirstClass.CubicMetresWithJoint(10f), 0.01);
    }

    // The dry mortar of 1 m³ of first-class brickwork, 0.2809 m³, in the four mixes.
    [Theory]
    [InlineData(3, 0.07023f)]
    [InlineData(4, 0.05619f)]
    [InlineData(5, 0.04683f)]
    [InlineData(6, 0.04014f)]
    public void The_mix_splits_the_dry_mortar_into_one_part_cement_and_n_parts_sand(int sandParts, float cementCubicMetres)
    {
        MasonryFigures figures = BrickMasonry.For(CubicMetre, BrickSizes.FirstClass, 10f, sandParts, 1.27f);

        Assert.Equal(cementCubicMetres, figures.CementCubicFeet / CubicMetre, 0.00002f);
        Assert.Equal(cementCubicMetres * sandParts, figures.SandCubicFeet / CubicMetre, 0.0001f);
    }
}

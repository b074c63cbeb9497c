using Brickplan.Quantities;

namespace Brickplan.Tests.Quantities;

/// <summary>
/// A first-class brick wall 5 m long, 3 m high and 0.23 m thick with three openings: 0.5 × 0.8 m
/// (0.4 m²), 1 × 2 m (2 m²) and 2 × 2 m (4 m²), each taking its own volume of bricks out.
/// </summary>
public sealed class OpeningRulesTests
{
    private const float CubicMetre = 35.3147f;
    private static readonly WallSize Size = new(3f, 0.23f);

    private static readonly (float Width, float Height)[] Openings = [(0.5f, 0.8f), (1f, 2f), (2f, 2f)];

    private static BillSettings Settings(int faces, bool lintels = false) => BillSettings.Defaults with
    {
        BrickSize = 1,
        PlasterFaces = faces,
        Lintels = lintels ? 1 : 0,
    };

    private static MasonryFigures Brickwork(float cubicMetres) =>
        BrickMasonry.For(cubicMetres * CubicMetre, BrickSizes.FirstClass, 10f, 6, 1.27f);

    private static WallPiece Wall(params (float Width, float Height)[] openings) =>
        new(PieceName.Wall(1), 5f, 5f, Brickwork(5f * 3f * 0.23f),
            openings.Select(o => new PieceOpening(o.Width, o.Height, Brickwork(o.Width * o.Height * 0.23f).Bricks)).ToList());

    private static BillOfQuantities Bill(BillSettings settings, params WallPiece[] pieces) =>
        BillBuilder.Build(pieces, 0f, Size, settings, new BillPrices(1f, 1f, 1f, 1f, 250f), VolumeUnits.CubicMetres);

    private static BillRow Line(BillOfQuantities bill, string code) => bill.Rows.Single(r => r.Code == code);

    // Both faces: 2 × 15 m², nothing off for 0.4 m², one face of 2 m², both faces of 4 m² and its
    // two jambs 2 m high and 0.23 m deep: 30 - 2 - 8 + 0.92 = 20.92 m². One face: 15 - 2 - 4 + 0.92.
    [Theory]
    [InlineData(2, 20.92f)]
    [InlineData(1, 9.92f)]
    [InlineData(0, 0f)]
    public void Openings_come_off_the_plaster_by_their_size(int faces, float squareMetres)
    {
        Assert.Equal(squareMetres, PlasterArea.Of(5f, 3f, 0.23f, faces, Openings), 0.0001f);
    }

    [Theory]
    [InlineData(0.5f, 1f, 30f)]
    [InlineData(0.5f, 1.01f, 30f - 0.505f)]
    [InlineData(1.5f, 2f, 30f - 3f)]
    [InlineData(1.5f, 2.01f, 30f - 2f * 3.015f + 2f * 2.01f * 0.23f)]
    public void The_rule_changes_just_past_half_a_square_metre_and_past_three(float width, float height, float squareMetres)
    {
        Assert.Equal(squareMetres, PlasterArea.Of(5f, 3f, 0.23f, 2, [(width, height)]), 0.0001f);
    }

    // 3.45 m³ of wall is 1,349.49 bricks; the openings' 1.472 m³ hold 575.78 of them, leaving 773.71
    // laid in 1.978 m³ with 0.4375 m³ of wet mortar: 2.8033 cft of cement (2.2426 bags, bought as 3)
    // and 0.4763 m³ of sand. Plaster of 20.92 m², 12 mm thick, 1:4: 0.2510 m³ wet, 0.3188 m³ dry, of
    // which 0.06376 m³ cement (1.8014 bags, bought as 2) and 0.2551 m³ sand, and 20 % more of each
    // for joints and unevenness (0.3603 bags, bought as 1; 0.0510 m³).
    [Fact]
    public void The_wall_with_three_openings_takes_mortar_for_the_bricks_laid_and_plaster_by_the_rule()
    {
        BillOfQuantities bill = Bill(Settings(faces: 2), Wall(Openings));

        Assert.Equal(1349.49f, Line(bill, "1.1").Quantity!.Value, 0.02f);
        Assert.Equal(-575.78f, Line(bill, "1.2").Quantity!.Value, 0.02f);
        Assert.Equal(773.71f, bill.LaidBricks, 0.02f);
        Assert.Equal(3f, Line(bill, "2.1").Quantity);
        Assert.Equal(2.2426f, Line(bill, "2.1").Needed!.Value, 0.0005f);
        Assert.Equal(0.4763f, Line(bill, "2.2").Quantity!.Value, 0.0002f);
        Assert.Equal(0.4375f, bill.Pieces[0].Net.WetMortarCubicFeet / CubicMetre, 0.0002f);
        Assert.Equal(20.92f, Line(bill, "4.1").Quantity!.Value, 0.0001f);
        Assert.Equal("m²", Line(bill, "4.1").Unit);
        Assert.Null(Line(bill, "4.1").Rate);
        Assert.Equal(2f, Line(bill, "4.2").Quantity);
        Assert.Equal(1.8014f, Line(bill, "4.2").Needed!.Value, 0.0005f);
        Assert.Equal(0.2551f, Line(bill, "4.3").Quantity!.Value, 0.0002f);
        Assert.Equal(1f, Line(bill, "4.4").Quantity);
        Assert.Equal(0.3603f, Line(bill, "4.4").Needed!.Value, 0.0005f);
        Assert.Equal(0.0510f, Line(bill, "4.5").Quantity!.Value, 0.0002f);
    }

    // Door 0.9 m and window 1.2 m wide in a 0.2286 m wall: lintels of 1.2 and 1.5 m, 0.15 m deep,
    // 0.09258 m³; dry 0.14258 m³: cement 0.02037 m³ (0.5754 bags, bought as 1), sand 1.4386 cft,
    // crush stone 2.8772 cft, and 7.4066 kg of steel at 80 kg a cubic metre.
    [Fact]
    public void Two_openings_get_lintels_bearing_150_mm_each_side()
    {
        var size = new WallSize(3.048f, 0.2286f);
        var wall = new WallPiece(PieceName.Wall(1), 5f, 5f, Brickwork(5f * 3.048f * 0.2286f),
            [new PieceOpening(0.9f, 2.1f, 10f), new PieceOpening(1.2f, 1.2f, 10f)]);

        BillOfQuantities bill = BillBuilder.Build([wall], 0f, size, Settings(faces: 0, lintels: true),
            new BillPrices(1f, 500f, 2f, 1f, 250f), VolumeUnits.CubicFeet);

        Assert.Equal(0.092583, LintelConcrete.Over(0.9f, 0.2286f) + LintelConcrete.Over(1.2f, 0.2286f), 1e-6);
        Assert.Equal(["5", "5.1", "5.2", "5.3", "5.4", "5.5"], bill.Rows.Where(r => r.Code.StartsWith('5')).Select(r => r.Code));
        Assert.Equal(0.092583f * CubicMetre, Line(bill, "5.1").Quantity!.Value, 0.0002f);
        Assert.Equal(1f, Line(bill, "5.2").Quantity);
        Assert.Equal(0.5754f, Line(bill, "5.2").Needed!.Value, 0.0002f);
        Assert.Equal(500f, Line(bill, "5.2").Amount);
        Assert.Equal(1.4386f, Line(bill, "5.3").Quantity!.Value, 0.0005f);
        Assert.Equal(2.8772f, Line(bill, "5.4").Quantity!.Value, 0.0005f);
        Assert.Equal(7.4066f, Line(bill, "5.5").Quantity!.Value, 0.0005f);
        // The lintels take the place of 0.09258 m³ of brickwork: 36.21 of the wall's 1,362.74 bricks.
        Assert.Equal(-36.21f, Line(bill, "1.3").Quantity!.Value, 0.02f);
    }
}

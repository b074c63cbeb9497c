/*
 * Tests BillBuilder.Build, which turns counted wall pieces, settings and prices into the rows and
 * totals of a bill. Each test bills one sample 5 m wall, mostly through the Bill helper, and
 * changes a single input: the optional parts, the volume unit, the marla size or the length
 * counted. Rows are found by their code or position, and expected amounts are worked out from the
 * wall's own figures.
 */
using Brickplan.Quantities;

namespace Brickplan.Tests.Quantities;

public sealed class BillBuilderTests
{
    /// <summary>
    /// The first number is the wall's height: the plaster area at the end of the class is the
    /// counted length times 3.048.
    /// </summary>
    private static readonly WallSize Size = new(3.048f, 0.2286f);

    /// <summary>The default 5 m wall as counted today: 1,312.336 bricks, 4.5509 bags and 33.482 cft of sand, with a door taking 162.75 bricks.</summary>
    private static WallPiece Wall() =>
        new(PieceName.Wall(1), 5f, 5f, new MasonryFigures(1312.336f, 61.515f, 5.58036f, 227.546f, 4.5509f, 33.482f), [new PieceOpening(0.9f, 2.1f, 162.75f)]);

    /// <summary>
    /// Sand is priced per cubic foot whatever volume unit the bill shows. Labour is paid by the
    /// hour, so its quantity is the bricks laid divided by 250.
    /// </summary>
    private static readonly BillPrices Prices = new(Brick: 0.9f, CementBag: 10f, SandPerCubicFoot: 2f, LabourPerHour: 25f, BricksPerHour: 250f);

    private static BillOfQuantities Bill(BillSettings settings) => BillBuilder.Build([Wall()], 12f, Size, settings, Prices, VolumeUnits.CubicFeet);

    [Fact]
    public void The_defaults_bill_brickwork_mortar_and_labour_only_with_sections_numbered_as_always()
    {
        BillOfQuantities bill = Bill(BillSettings.Defaults);

        // Sections keep their numbers when others are switched off, so labour is 6 even though 3
        // to 5 are missing.
        Assert.Equal(["1", "1.1", "1.2", "2", "2.1", "2.2", "6", "6.1"], bill.Rows.Select(r => r.Code));
        Assert.Equal(["Brickwork", "Bricks in walls and rooms", "Less doors and windows", "Mortar", "Cement for mortar", "Sand for mortar", "Labour", "Laying bricks"],
            bill.Rows.Select(r => r.Item));
        // The door's 162.75 bricks take their mortar with them: 1,149.586 bricks laid, 3.9865 bags.
        Assert.Equal(1149.586f, bill.LaidBricks, 0.001f);
        // Whole bags are billed, so the 3.98654 needed becomes 4. The exact figure is kept beside
        // it in Needed.
        Assert.Equal(4f, bill.Rows[4].Quantity);
        Assert.Equal(3.98654f, bill.Rows[4].Needed!.Value, 0.0001f);
        // Sand is reduced in the same proportion as the bricks, 1149.586 to 1312.336, giving about
        // 29.33 cubic feet, and is not rounded up.
        Assert.Equal(33.482f * 1149.586f / 1312.336f, bill.Rows[5].Quantity!.Value, 0.001f);
        Assert.Equal(1149.586f / 250f, bill.Rows[7].Quantity!.Value, 0.0001f);
        // The door is a line of negative amount: 1181.10 - 146.48 + 40 + 58.66 + 114.96 comes to
        // about 1248.25.
        Assert.Equal(1312.336f * 0.9f - 162.75f * 0.9f + 40f + bill.Rows[5].Quantity!.Value * 2f + 1149.586f / 250f * 25f, bill.Subtotal, 0.01f);
        Assert.Equal(0f, bill.Overhead);
        Assert.Equal(bill.Subtotal, bill.Total);
        // Headings hold null and not zero, so code that adds up amounts has to allow for it, as
        // the sum in the next test does.
        Assert.All(bill.Rows.Where(r => r.IsHeading), r => Assert.Equal((null, null, null), (r.Quantity, r.Rate, r.Amount)));
    }

    [Fact]
    public void Every_part_switched_on_adds_its_own_lines_and_overhead_comes_on_the_subtotal()
    {
        BillSettings all = BillSettings.Defaults with
        {
            BrickWastagePercent = 5f, MortarWastagePercent = 10f, PlasterFaces = 2, Lintels = 1, OverheadPercent = 12.5f,
        };

        BillOfQuantities bill = Bill(all);

        Assert.Equal(
            ["1", "1.1", "1.2", "1.3", "2", "2.1", "2.2", "3", "3.1", "3.2", "3.3", "4", "4.1", "4.2", "4.3", "4.4", "4.5",
             "5", "5.1", "5.2", "5.3", "5.4", "5.5", "6", "6.1"],
            bill.Rows.Select(r => r.Code));
        Assert.Equal(["Bricks wasted (5 %)", "Cement wasted with mortar (10 %)", "Sand wasted with mortar (10 %)"],
            bill.Rows.Where(r => r.Code.StartsWith("3.")).Select(r => r.Item));
        // Wastage is on the bricks laid, never folded into them.
        Assert.Equal(bill.LaidBricks * 0.05f, bill.Rows.Single(r => r.Code == "3.1").Quantity!.Value, 0.001f);
        // Overhead is taken on the subtotal and added after it. It is not a row, so the amounts of
        // the rows add up to the subtotal alone.
        Assert.Equal(bill.Subtotal * 0.125f, bill.Overhead, 0.01f);
        Assert.Equal(bill.Subtotal + bill.Overhead, bill.Total);
        Assert.Equal(bill.Rows.Sum(r => r.Amount ?? 0f), bill.Subtotal, 0.01f);
    }

    [Fact]
    public void Sand_and_its_price_follow_the_volume_unit_and_the_amount_stays()
    {
        BillOfQuantities feet = Bill(BillSettings.Defaults);
        BillOfQuantities metres = BillBuilder.Build([Wall()], 12f, Size, BillSettings.Defaults, Prices, VolumeUnits.CubicMetres);

        BillRow inFeet = feet.Rows.Single(r => r.Code == "2.2");
        BillRow inMetres = metres.Rows.Single(r => r.Code == "2.2");
        Assert.Equal(("cft", "m³"), (inFeet.Unit, inMetres.Unit));
        // Quantity and rate change by opposite factors: 29.33 cubic feet at 2 becomes about 0.8305
        // cubic metres at 70.63, and both come to 58.66.
        Assert.Equal(inFeet.Quantity!.Value / 35.3147f, inMetres.Quantity!.Value, 0.0001f);
        Assert.Equal(2f * 35.3147f, inMetres.Rate!.Value, 0.0001f);
        Assert.Equal(inFeet.Amount!.Value, inMetres.Amount!.Value, 0.001f);
    }

    /// <summary>
    /// The area of 11.1484 square metres is 120 square feet. Size 0 counts 225 square feet to the
    /// marla, giving 0.53333, and size 1 counts 272.25, giving 0.44077.
    /// </summary>
    [Theory]
    [InlineData(0, 0.53333f)]
    [InlineData(1, 0.44077f)]
    public void The_covered_area_heads_the_bill_in_square_metres_feet_and_marla(int marla, float marlas)
    {
        BillOfQuantities bill = BillBuilder.Build([Wall()], 11.1484f, Size, BillSettings.Defaults with { MarlaSize = marla }, Prices, VolumeUnits.CubicFeet);

        Assert.Equal(11.1484f, bill.Area.SquareMetres);
        Assert.Equal(120f, bill.Area.SquareFeet, 0.001f);
        Assert.Equal(marlas, bill.Area.Marla, 0.0001f);
    }

    [Fact]
    public void A_run_another_piece_counts_is_left_out_with_its_share_of_everything()
    {
        // Half of the 5 m is counted, and the door is removed so that no deduction blurs the
        // share.
        WallPiece half = Wall() with { CountedLengthM = 2.5f, Openings = [] };

        BillOfQuantities bill = BillBuilder.Build([half], 0f, Size, BillSettings.Defaults with { PlasterFaces = 1 }, Prices, VolumeUnits.CubicMetres);

        // The wall's figures are for its full length, so the bill scales them by 2.5 / 5, to
        // 656.168 bricks. Plaster on one face covers 2.5 by 3.048, or 7.62 square metres.
        Assert.Equal(1312.336f / 2f, bill.Rows.Single(r => r.Code == "1.1").Quantity!.Value, 0.001f);
        Assert.Equal(2.5f * 3.048f, bill.Rows.Single(r => r.Code == "4.1").Quantity!.Value, 0.0001f);
    }
}

/*
 * Builds a bill by appending rows section by section to one list, then summing their amounts into
 * a subtotal and overhead. Both public Build methods end in the private one, the first after
 * working out each piece's quantities. Section sets the code that later rows are numbered under,
 * so it must run before the lines that belong to it. Line adds each priced or measured row, with
 * Bags, Sand and Measure as ways into it. The rows, numbering and cement total live in the
 * instance, so each bill gets a new builder.
 */
namespace Brickplan.Quantities;

/// <summary>
/// Works the bill of quantities out from the plan's pieces of brickwork: brickwork less its
/// openings (and lintels), the mortar of the bricks laid, wastage on its own lines, plaster,
/// lintels and the labour of laying, each priced; then the subtotal, overhead and the total.
/// Sections keep their numbers whether or not the ones before them apply.
/// </summary>
public sealed class BillBuilder
{
    private readonly BillSettings _settings;
    private readonly BillPrices _prices;
    private readonly int _unit;
    private readonly List<BillRow> _rows = new();
    private string _section = "";
    /// <summary>
    /// Count of lines in the current section; Section resets it and Line raises it before use, so
    /// the first line of section 2 is "2.1".
    /// </summary>
    private int _item;
    /// <summary>
    /// Running volume of cement, unrounded, raised by every Bags call and read once all sections
    /// are written.
    /// </summary>
    private float _cementCubicFeet;

    private BillBuilder(BillSettings settings, BillPrices prices, int volumeUnit)
    {
        _settings = settings;
        _prices = prices;
        _unit = volumeUnit;
    }

    public static BillOfQuantities Build(IReadOnlyList<WallPiece> pieces, float roomsSquareMetres, WallSize size,
        BillSettings settings, BillPrices prices, int volumeUnit) =>
        new BillBuilder(settings, prices, volumeUnit).Build(pieces.Select(p => PieceQuantities.Of(p, settings, size)).ToList(), roomsSquareMetres);

    /// <summary>The bill from the pieces' quantities already worked out, in the plan's order.</summary>
    public static BillOfQuantities Build(IReadOnlyList<PieceQuantities> pieces, float roomsSquareMetres, BillSettings settings, BillPrices prices,
        int volumeUnit) =>
        new BillBuilder(settings, prices, volumeUnit).Build(pieces, roomsSquareMetres);

    private BillOfQuantities Build(IReadOnlyList<PieceQuantities> pieces, float roomsSquareMetres)
    {
        PieceSums sums = PieceSums.Of(pieces);
        float gross = sums.GrossBricks;
        float openings = sums.OpeningBricks;
        float lintelBricks = sums.LintelBricks;
        float laid = sums.LaidBricks;
        float mortarBags = sums.MortarBags;
        float mortarCement = sums.MortarCement;
        float mortarSand = sums.MortarSand;

        Section("1", BillItems.Brickwork);
        Line(BillItems.Bricks, BillItems.Number, gross, _prices.Brick, BillMaterial.Bricks);
        // Deductions are negative quantities at the brick price, so they lower both the subtotal
        // and the brick count: 1000, -120 and -30 come to 850. A deduction of zero gets no line,
        // and the next one takes its number.
        if (openings > 0f)
            Line(BillItems.LessOpenings, BillItems.Number, -openings, _prices.Brick, BillMaterial.Bricks);
        if (lintelBricks > 0f)
            Line(BillItems.LessLintels, BillItems.Number, -lintelBricks, _prices.Brick, BillMaterial.Bricks);

        Section("2", BillItems.Mortar);
        Bags(BillItems.MortarCement, mortarBags, mortarCement);
        Sand(BillItems.MortarSand, mortarSand);

        Wastage(laid, mortarBags, mortarCement, mortarSand);
        Plaster(sums.PlasterSquareMetres);
        Lintels(sums.LintelCubicMetres);

        // Hours come from the bricks laid alone, so wasted bricks add material cost but no labour.
        Section("6", BillItems.Labour);
        Line(BillItems.LayingBricks, BillItems.Hours, laid / _prices.BricksPerHour, _prices.LabourPerHour, BillMaterial.Labour);

        // Headings and measuring lines have a null amount and count as zero. The sum must follow
        // every section; a subtotal of 2000 at 10 percent gives an overhead of 200.
        float subtotal = _rows.Sum(r => r.Amount ?? 0f);
        float overhead = subtotal * _settings.OverheadPercent / 100f;
        return new BillOfQuantities(new CoveredArea(roomsSquareMetres, _settings.MarlaSquareFeet), _rows, subtotal,
            _settings.OverheadPercent, overhead, pieces, _unit, _cementCubicFeet);
    }

    /// <summary>
    /// Works from the laid bricks and the unrounded mortar: 10.4 bags at 10 percent waste 1.04
    /// bags, which are then rounded up on their own line. With both percentages at zero or below,
    /// the section and its heading are left out.
    /// </summary>
    private void Wastage(float laid, float mortarBags, float mortarCement, float mortarSand)
    {
        float bricks = _settings.BrickWastagePercent;
        float mortar = _settings.MortarWastagePercent;
        if (bricks <= 0f && mortar <= 0f)
            return;
        Section("3", BillItems.Wastage);
        if (bricks > 0f)
            Line(BillItems.WithPercent(BillItems.BricksWasted, bricks), BillItems.Number, laid * bricks / 100f, _prices.Brick, BillMaterial.Bricks);
        if (mortar > 0f)
        {
            Bags(BillItems.WithPercent(BillItems.CementWasted, mortar), mortarBags * mortar / 100f, mortarCement * mortar / 100f);
            Sand(BillItems.WithPercent(BillItems.SandWasted, mortar), mortarSand * mortar / 100f);
        }
    }

    private void Plaster(float squareMetres)
    {
        if (_settings.PlasterFaces <= 0)
            return;
        Section("4", BillItems.Plaster);
        // The area is shown without a rate; its cost comes through the cement and sand lines
        // below, worked out from the same square metres.
        Measure(BillItems.PlasterArea, VolumeUnits.AreaSymbol(_unit), VolumeUnits.AreaFromSquareMetres(squareMetres, _unit));
        PlasterMaterials plaster = PlasterMaterials.For(squareMetres, _settings.PlasterThicknessMm, _settings.PlasterSandParts);
        PlasterMaterials extra = plaster.Extra;
        Bags(BillItems.PlasterCement, plaster.CementCubicMetres);
        Sand(BillItems.PlasterSand, CubicFeet(plaster.SandCubicMetres));
        Bags(BillItems.JointsCement, extra.CementCubicMetres);
        Sand(BillItems.JointsSand, CubicFeet(extra.SandCubicMetres));
    }

    private void Lintels(double cubicMetres)
    {
        if (!_settings.LintelsOn)
            return;
        Section("5", BillItems.Lintels);
        LintelConcrete concrete = LintelConcrete.For(cubicMetres, _settings.LintelSteelKgPerCubicMetre);
        Measure(BillItems.LintelConcrete, VolumeUnits.Symbol(_unit), VolumeUnits.FromCubicMetres((float)concrete.CubicMetres, _unit));
        Bags(BillItems.LintelCement, concrete.CementCubicMetres);
        Sand(BillItems.LintelSand, CubicFeet(concrete.SandCubicMetres));
        // Quantity and rate must be in the same volume unit, because the row's amount is their
        // product.
        Line(BillItems.LintelCrush, VolumeUnits.Symbol(_unit), VolumeUnits.FromCubicFeet(CubicFeet(concrete.CrushCubicMetres), _unit),
            VolumeUnits.PricePerUnit(_settings.CrushPricePerCubicFoot, _unit), BillMaterial.Crush);
        Line(BillItems.LintelSteel, BillItems.Kg, (float)concrete.SteelKg, _settings.SteelPricePerKg, BillMaterial.Steel);
    }

    private void Section(string code, string item)
    {
        _section = code;
        _item = 0;
        _rows.Add(BillRow.Heading(code, item));
    }

    /// <summary>
    /// When needed is omitted it equals the quantity; only cement lines pass their own figure, the
    /// one before rounding.
    /// </summary>
    private void Line(string item, string unit, float quantity, float? rate, BillMaterial material, float? needed = null) =>
        _rows.Add(new BillRow(_section + "." + ++_item, item, unit, quantity, rate, material, needed ?? quantity));

    /// <summary>
    /// The null rate makes the row's amount null, which keeps it out of the subtotal.
    /// </summary>
    private void Measure(string item, string unit, float quantity) => Line(item, unit, quantity, null, BillMaterial.Measure);

    /// <summary>Cement as bought: whole bags, rounded up line by line.</summary>
    private void Bags(string item, float bags, float cubicFeet)
    {
        // Adds the exact volume, not that of the whole bags: 2.2 bags are priced as 3 but add only
        // their own cubic feet here.
        _cementCubicFeet += cubicFeet;
        Line(item, BillItems.Bags, CementBag.Whole(bags), _prices.CementBag, BillMaterial.Cement, bags);
    }

    /// <summary>Cement worked out as a volume, in bags of 1.25 cubic feet.</summary>
    private void Bags(string item, double cubicMetres)
    {
        float cubicFeet = CubicFeet(cubicMetres);
        // Five cubic feet make 4 bags. The float arguments select the overload above, which does
        // the adding and rounding.
        Bags(item, cubicFeet / CementBag.CubicFeet, cubicFeet);
    }

    private void Sand(string item, float cubicFeet) =>
        Line(item, VolumeUnits.Symbol(_unit), VolumeUnits.FromCubicFeet(cubicFeet, _unit), VolumeUnits.PricePerUnit(_prices.SandPerCubicFoot, _unit), BillMaterial.Sand);

    private static float CubicFeet(double cubicMetres) => (float)(cubicMetres * VolumeUnits.CubicFeetPerCubicMetre);
}

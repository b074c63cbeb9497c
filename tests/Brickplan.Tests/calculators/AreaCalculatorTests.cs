/*
 * Checks the numbers the area calculators display, by entering values on a CalculatorRig, calling
 * one handler and comparing the result text. The cases cover each shape's formula, the unit
 * options of the two tables in AreaUnits, options beyond those tables, and the tables' own texts.
 * Expected values are exact strings from single-precision arithmetic, so reordering a
 * multiplication in a calculator can change a last digit and fail a case.
 */
using Brickplan.Calculators;
using Brickplan.Platform.Ui;

namespace Brickplan.Tests.Calculators;

/// <summary>Every area shape worked through its handlers; a converted area takes the length factor twice.</summary>
public sealed class AreaCalculatorTests
{
    /// <summary>
    /// Some cases have an easy check by hand. The sector is a quarter of a circle of radius 2, so π
    /// × 4 × 90 / 360 = 3.141593. The L shape is 2 × 4 + 3 × 5 = 23. Sides 1, 2 and 10 cannot form
    /// a triangle: with a half perimeter of 6.5, Heron's product turns negative through 6.5 - 10,
    /// and its root is NaN.
    /// </summary>
    [Theory]
    [InlineData(typeof(RectangleAreaCalculator), "inputfeildlength=4 inputfeildwidth=5 dropdown=0", "valuechangeWidth", "20")]
    [InlineData(typeof(RectangleAreaCalculator), "inputfeildlength=4 inputfeildwidth=5 dropdown=1", "valuechangeWidth", "215.2992")]
    [InlineData(typeof(RectangleAreaCalculator), "inputfeildlength=4 inputfeildwidth=5 dropdown=6", "valuechangeLength", "200000")]
    [InlineData(typeof(CircleAreaCalculator), "inputfeild=1 dropdown=0", "valuechange", "33.81912")]
    [InlineData(typeof(CircleAreaCalculator), "inputfeild=1 dropdown=1", "valuechange", "3.141593")]
    [InlineData(typeof(TriangleAreaCalculator), "inputfeildA=3 inputfeildB=4 inputfeildC=5 dropdown=0", "valuechangeC", "6")]
    [InlineData(typeof(TriangleAreaCalculator), "inputfeildA=1 inputfeildB=2 inputfeildC=10 dropdown=0", "valuechangeA", "NaN")]
    [InlineData(typeof(ArchAreaCalculator), "inputfeildLength=10 inputfeildWidth=2 dropdown=0", "valuechangeWidth", "19.57")]
    [InlineData(typeof(SectorAreaCalculator), "inputfeildRadius=2 inputfeildAngle=90 dropdown=0", "valuechangeAngle", "3.141593")]
    [InlineData(typeof(FreeShapeAreaCalculator), "inputfeildw1=4 inputfeildw2=6 inputfeildL1=10 inputfeildL2=12 dropdown=0", "valuechangevalueL2", "55")]
    [InlineData(typeof(LAreaCalculator), "inputfeildw1=2 inputfeildw2=3 inputfeildL1=4 inputfeildL2=5 dropdown=0", "valuechangevalueW2", "23")]
    [InlineData(typeof(SquareBandAreaCalculator), "inputfeildA=10 inputfeildB=8 inputfeildC=4 inputfeildD=2 dropdown=0", "valuechangeD", "62")]
    [InlineData(typeof(TAreaCalculator), "inputfeild_h=2 inputfeild_g=6 inputfeild_e=3 inputfeild_d=4 dropdown=0", "valuechangevalue_D", "24")]
    [InlineData(typeof(HemisphareAreaCalculator), "inputfeild=2 dropdown=0", "valuechange", "37.69911")]
    [InlineData(typeof(SquareAreaCalculator), "inputfeild=3 dropdown=1", "valuechange", "9")]
    [InlineData(typeof(SquareAreaCalculator), "inputfeild=2.5 dropdown=1", "valuechange", "6.25")]
    public void AShapeShowsItsArea(Type calculator, string steps, string handler, string expected)
    {
        using CalculatorRig rig = CalculatorRig.For(calculator);

        rig.Enter(steps).Call(handler);

        Assert.Equal(expected, rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// The plain area is 4 × 5 = 20, and a length factor f gives 20 × f × f. Option 1 uses 3.281,
    /// so 20 × 10.764961 = 215.2992; option 5 uses 0.001 and gives 2E-05.
    /// </summary>
    [Theory]
    [InlineData(0, "20")]
    [InlineData(1, "215.2992")]
    [InlineData(2, "23.91966")]
    [InlineData(3, "31000.09")]
    [InlineData(4, "7.722044E-06")]
    [InlineData(5, "2E-05")]
    [InlineData(6, "200000")]
    public void EachUnitOptionSquaresItsLengthFactor(int option, string expected)
    {
        using CalculatorRig rig = CalculatorRig.For<RectangleAreaCalculator>();

        rig.Enter("inputfeildlength=4 inputfeildwidth=5").Select("dropdown", option).Call("dropdownValueLengthChange");

        Assert.Equal(expected, rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// Here options 0 and 1 trade places against the rectangle's: option 1 leaves 3 × 3 = 9
    /// unconverted, and option 0 multiplies it by 3.281 twice. From option 2 on, the factors are
    /// the same.
    /// </summary>
    [Theory]
    [InlineData(0, "96.88464")]
    [InlineData(1, "9")]
    [InlineData(2, "10.76385")]
    [InlineData(3, "13950.04")]
    [InlineData(4, "3.474919E-06")]
    [InlineData(5, "9.000001E-06")]
    [InlineData(6, "90000")]
    public void TheSquareStartsItsUnitsWithSquareFeet(int option, string expected)
    {
        using CalculatorRig rig = CalculatorRig.For<SquareAreaCalculator>();

        rig.Type("inputfeild", "3").Select("dropdown", option).Call("dropdownValueChange");

        Assert.Equal(expected, rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// Both handlers work out 3 × π × 13², about 1592.7875, but group the float multiplications
    /// differently, so the last digit shown differs. Sharing one calculation between them would
    /// change what one of them displays.
    /// </summary>
    [Fact]
    public void TheHemisphereUnitChangeMultipliesByTheRoundedProduct()
    {
        using CalculatorRig rig = CalculatorRig.For<HemisphareAreaCalculator>();
        rig.Type("inputfeild", "13");

        rig.Call("valuechange");
        Assert.Equal("1592.788", rig.Read("Resultinputfeild"));

        rig.Call("dropdownValueChange");
        Assert.Equal("1592.787", rig.Read("Resultinputfeild"));
    }

    [Fact]
    public void AnOptionOutsideTheTableLeavesTheUnconvertedArea()
    {
        using CalculatorRig rig = CalculatorRig.For<RectangleAreaCalculator>();
        rig.Enter("inputfeildlength=4 inputfeildwidth=5 dropdown=1");
        // The unit table ends at option 6, while the rig's dropdown has twelve options, so 7 can
        // be chosen but has no factor. The earlier option 1 would have shown 215.2992, so 20
        // proves that no factor was applied.
        rig.Widget<Dropdown>("dropdown").Value = 7;

        rig.Call("valuechangeLength");

        Assert.Equal("20", rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// The circle writes the radius into the result first and replaces it only when the option has
    /// a factor. With option 7 the 2 stays, and not the area of 12.56637.
    /// </summary>
    [Fact]
    public void AnOptionOutsideTheTableLeavesTheCopiedRadius()
    {
        using CalculatorRig rig = CalculatorRig.For<CircleAreaCalculator>();
        rig.Type("inputfeild", "2");
        rig.Widget<Dropdown>("dropdown").Value = 7;

        rig.Call("valuechange");

        Assert.Equal("2", rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// Option texts start with a capital and unit texts do not. The tables hold seven entries, so
    /// index 7 is the first one past the end.
    /// </summary>
    [Fact]
    public void TheUnitTablesNameWhatTheyCompute()
    {
        Assert.Equal("Square metres", AreaUnits.MetresFirst.OptionTexts[0]);
        Assert.Equal("square feet", AreaUnits.MetresFirst.UnitText(1));
        Assert.Equal("Square feet", AreaUnits.FeetFirst.OptionTexts[0]);
        Assert.Equal("square metres", AreaUnits.FeetFirst.UnitText(1));
        Assert.Equal(7, AreaUnits.FeetFirst.OptionTexts.Count);
        Assert.Equal("", AreaUnits.FeetFirst.UnitText(7));
        // Compares by reference: the calculators must hand out the shared table itself, not an
        // equal copy.
        Assert.Same(AreaUnits.FeetFirst, new CircleAreaCalculator().Units);
        Assert.Same(AreaUnits.FeetFirst, new SquareAreaCalculator().Units);
        Assert.Same(AreaUnits.MetresFirst, new HemisphareAreaCalculator().Units);
    }
}

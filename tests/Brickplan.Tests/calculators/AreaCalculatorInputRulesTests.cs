/*
 * Pins how the area calculators react to empty and non-numeric inputs, by calling their handlers
 * by name on a CalculatorRig. Most tests fill the inputs, put a marker text in the result, spoil
 * one input, run one handler and then see whether the marker survived. Shapes with several inputs
 * and shapes with one input follow different rules, so they have separate tables and tests.
 * Nothing is wired in these tests, so a result changes only when a handler is called explicitly.
 */
using Brickplan.Calculators;

namespace Brickplan.Tests.Calculators;

/// <summary>What the area handlers do with empty inputs and texts that are not numbers.</summary>
public sealed class AreaCalculatorInputRulesTests
{
    /// <summary>
    /// Not a number, so it cannot be mistaken for a calculated area: reading it back means the
    /// handler left the result alone.
    /// </summary>
    private const string Previous = "previous";

    /// <summary>
    /// Calculator, handler, and the key field whose emptiness makes that handler show zero. The key
    /// is often not the handler's own input: the rectangle's width handler looks at the length. In
    /// the square band and the triangle, each handler is keyed to its own side.
    /// </summary>
    public static TheoryData<Type, string, string> InputHandlers => new()
    {
        { typeof(ArchAreaCalculator), "valuechangeLength", "inputfeildLength" },
        { typeof(ArchAreaCalculator), "valuechangeWidth", "inputfeildLength" },
        { typeof(FreeShapeAreaCalculator), "valuechangevalueW1", "inputfeildw1" },
        { typeof(FreeShapeAreaCalculator), "valuechangevalueW2", "inputfeildw1" },
        { typeof(FreeShapeAreaCalculator), "valuechangevalueL1", "inputfeildw1" },
        { typeof(FreeShapeAreaCalculator), "valuechangevalueL2", "inputfeildw1" },
        { typeof(LAreaCalculator), "valuechangevalueW1", "inputfeildw1" },
        { typeof(LAreaCalculator), "valuechangevalueW2", "inputfeildw1" },
        { typeof(LAreaCalculator), "valuechangevalueL1", "inputfeildw1" },
        { typeof(LAreaCalculator), "valuechangevalueL2", "inputfeildw1" },
        { typeof(RectangleAreaCalculator), "valuechangeLength", "inputfeildlength" },
        { typeof(RectangleAreaCalculator), "valuechangeWidth", "inputfeildlength" },
        { typeof(SectorAreaCalculator), "valuechangeRadius", "inputfeildRadius" },
        { typeof(SectorAreaCalculator), "valuechangeAngle", "inputfeildRadius" },
        { typeof(SquareBandAreaCalculator), "valuechangeA", "inputfeildA" },
        { typeof(SquareBandAreaCalculator), "valuechangeB", "inputfeildB" },
        { typeof(SquareBandAreaCalculator), "valuechangeC", "inputfeildC" },
        { typeof(SquareBandAreaCalculator), "valuechangeD", "inputfeildD" },
        { typeof(TAreaCalculator), "valuechangevalue_H", "inputfeild_h" },
        { typeof(TAreaCalculator), "valuechangevalue_G", "inputfeild_h" },
        { typeof(TAreaCalculator), "valuechangevalue_E", "inputfeild_h" },
        { typeof(TAreaCalculator), "valuechangevalue_D", "inputfeild_h" },
        { typeof(TriangleAreaCalculator), "valuechangeA", "inputfeildA" },
        { typeof(TriangleAreaCalculator), "valuechangeB", "inputfeildB" },
        { typeof(TriangleAreaCalculator), "valuechangeC", "inputfeildC" },
    };

    public static TheoryData<Type> ShapesWithSeveralInputs => new()
    {
        typeof(ArchAreaCalculator), typeof(FreeShapeAreaCalculator), typeof(LAreaCalculator),
        typeof(RectangleAreaCalculator), typeof(SectorAreaCalculator), typeof(SquareBandAreaCalculator),
        typeof(TAreaCalculator), typeof(TriangleAreaCalculator),
    };

    /// <summary>
    /// These shapes copy their input into the result before converting it, so they break the
    /// keep-the-result rule of the larger shapes.
    /// </summary>
    public static TheoryData<Type> ShapesWithOneInput => new()
    {
        typeof(CircleAreaCalculator), typeof(HemisphareAreaCalculator), typeof(SquareAreaCalculator),
    };

    /// <summary>
    /// The other inputs hold 2, so the zero comes from the empty key and not from a lack of values
    /// elsewhere.
    /// </summary>
    [Theory]
    [MemberData(nameof(InputHandlers))]
    public void AnEmptyKeyFieldShowsZero(Type calculator, string handler, string key)
    {
        using CalculatorRig rig = Filled(calculator);

        rig.Type(key, "").Call(handler);

        Assert.Equal("0", rig.Read("Resultinputfeild"));
    }

    [Theory]
    [MemberData(nameof(InputHandlers))]
    public void AnyOtherEmptyFieldKeepsTheResult(Type calculator, string handler, string key)
    {
        // A fresh rig for each field keeps an input emptied in one round from influencing the
        // next.
        foreach (string other in Names(calculator).Where(name => name != key))
        {
            using CalculatorRig rig = Filled(calculator);

            rig.Type(other, "").Call(handler);

            Assert.Equal(Previous, rig.Read("Resultinputfeild"));
        }
    }

    [Theory]
    [MemberData(nameof(InputHandlers))]
    public void ATextThatIsNotANumberKeepsTheResult(Type calculator, string handler, string key)
    {
        foreach (string input in Names(calculator))
        {
            using CalculatorRig rig = Filled(calculator);

            // Two kinds of bad text are covered: a lone minus sign in the key field, and a number
            // with two points in the others. Unlike an empty key, a non-numeric key does not show
            // zero.
            rig.Type(input, input == key ? "-" : "1.2.3").Call(handler);

            Assert.Equal(Previous, rig.Read("Resultinputfeild"));
        }
    }

    /// <summary>
    /// Unlike the input handlers, the unit handler has no key field: whichever input is empty, the
    /// old result stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesWithSeveralInputs))]
    public void TheUnitChangeWaitsForEveryInput(Type calculator)
    {
        foreach (string input in Names(calculator))
        {
            using CalculatorRig rig = Filled(calculator);

            rig.Type(input, "").Select("dropdown", 1).Call("dropdownValueLengthChange");

            Assert.Equal(Previous, rig.Read("Resultinputfeild"));
        }
    }

    /// <summary>
    /// Each input is 2 and option 6 multiplies by 100 twice. The rectangle gives 2 × 2 × 10000 =
    /// 40000, and the equilateral triangle √3 × 10000 = 17320.51.
    /// </summary>
    [Theory]
    [InlineData(typeof(ArchAreaCalculator), "35700")]
    [InlineData(typeof(FreeShapeAreaCalculator), "40000")]
    [InlineData(typeof(LAreaCalculator), "80000")]
    [InlineData(typeof(RectangleAreaCalculator), "40000")]
    [InlineData(typeof(SectorAreaCalculator), "698.1318")]
    [InlineData(typeof(SquareBandAreaCalculator), "40000")]
    [InlineData(typeof(TAreaCalculator), "80000")]
    [InlineData(typeof(TriangleAreaCalculator), "17320.51")]
    public void TheUnitChangeComputesOnceEveryInputIsFilled(Type calculator, string expected)
    {
        using CalculatorRig rig = Filled(calculator);

        rig.Select("dropdown", 6).Call("dropdownValueLengthChange");

        Assert.Equal(expected, rig.Read("Resultinputfeild"));
    }

    [Fact]
    public void ClearingTheRectangleWidthKeepsTheAreaAndClearingItsLengthShowsZero()
    {
        using CalculatorRig rig = CalculatorRig.For<RectangleAreaCalculator>();
        rig.Enter("inputfeildlength=4 inputfeildwidth=5").Call("valuechangeWidth");
        Assert.Equal("20", rig.Read("Resultinputfeild"));

        // The key of both rectangle handlers is the length, so an empty width leaves the 4 × 5 =
        // 20 standing.
        rig.Type("inputfeildwidth", "").Call("valuechangeWidth");
        Assert.Equal("20", rig.Read("Resultinputfeild"));

        rig.Type("inputfeildlength", "").Call("valuechangeLength");
        Assert.Equal("0", rig.Read("Resultinputfeild"));
    }

    [Fact]
    public void ClearingTriangleSideBShowsZeroWhateverTheOthersHold()
    {
        using CalculatorRig rig = CalculatorRig.For<TriangleAreaCalculator>();
        // Side C is left empty too, which shows that an empty B decides the outcome before the
        // other sides are looked at.
        rig.Enter("inputfeildA=3 inputfeildB=4 inputfeildC=").Preset("Resultinputfeild", Previous);

        rig.Type("inputfeildB", "").Call("valuechangeB");

        Assert.Equal("0", rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// The input is never typed into, so the handler meets it empty, as the rig created it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesWithOneInput))]
    public void AnEmptyRadiusOrSideShowsZero(Type calculator)
    {
        using CalculatorRig rig = CalculatorRig.For(calculator);
        rig.Preset("Resultinputfeild", Previous);

        rig.Call("valuechange");

        Assert.Equal("0", rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// The copy is made before any number is parsed, and a text that fails to parse simply stays in
    /// the result. Both the input handler and the unit handler behave this way.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesWithOneInput))]
    public void ATextThatIsNotANumberIsCopiedIntoTheResult(Type calculator)
    {
        using CalculatorRig rig = CalculatorRig.For(calculator);
        rig.Type("inputfeild", "-");

        rig.Call("valuechange");
        Assert.Equal("-", rig.Read("Resultinputfeild"));

        rig.Type("inputfeild", "1.2.3").Call("dropdownValueChange");
        Assert.Equal("1.2.3", rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// The two handlers differ on an empty input: valuechange shows zero, while the unit handler
    /// passes the emptiness on and so overwrites the marker.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShapesWithOneInput))]
    public void TheUnitChangeCopiesAnEmptyInputWithoutATest(Type calculator)
    {
        using CalculatorRig rig = CalculatorRig.For(calculator);
        rig.Preset("Resultinputfeild", Previous);

        rig.Call("dropdownValueChange");

        Assert.Equal("", rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// The marker goes in last and no handler has run by then, so the rig starts with valid inputs
    /// and an untouched result. The caller owns the rig and must dispose of it.
    /// </summary>
    private static CalculatorRig Filled(Type calculator)
    {
        CalculatorRig rig = CalculatorRig.For(calculator);
        foreach (string input in rig.InputNames)
            rig.Type(input, "2");
        return rig.Preset("Resultinputfeild", Previous);
    }

    /// <summary>
    /// Builds a rig just to learn the field names; the list is complete before that rig is disposed
    /// of.
    /// </summary>
    private static List<string> Names(Type calculator)
    {
        using CalculatorRig rig = CalculatorRig.For(calculator);
        return rig.InputNames.ToList();
    }
}

/*
 * Pins what the construction calculators do with empty and non-numeric inputs, by calling handlers
 * by name on a CalculatorRig. Two families behave differently. Keyed handlers show zero when one
 * particular field is empty, whereas self-filling handlers write 0 into their own cleared input
 * and leave the calculation to the change this causes. That second step is visible only where a
 * test wires the field to its handler; without wiring, the marker in the result survives. The
 * rooftop solar calculator, with four results, has a test of its own.
 */
using Brickplan.Calculators;

namespace Brickplan.Tests.Calculators;

/// <summary>What the construction handlers do with empty inputs and texts that are not numbers.</summary>
public sealed class ConstructionCalculatorInputRulesTests
{
    /// <summary>
    /// A text no calculation can produce, so finding it again shows that the handler did not write
    /// a result.
    /// </summary>
    private const string Previous = "previous";

    /// <summary>
    /// Calculator, handler and key field. The three dropdown handlers of CalculatorAcSize are keyed
    /// to the height, and the CalculatorBricks handlers share the length.
    /// </summary>
    public static TheoryData<Type, string, string> KeyedHandlers => new()
    {
        { typeof(CalculatorAcSize), "valuechangeLength", "inputfeildLength" },
        { typeof(CalculatorAcSize), "valuechangeWidth", "inputfeildWidth" },
        { typeof(CalculatorAcSize), "valuechangeHeight", "inputfeildHeight" },
        { typeof(CalculatorAcSize), "DropdownvaluechangDoor", "inputfeildHeight" },
        { typeof(CalculatorAcSize), "DropdownvaluechangWindow", "inputfeildHeight" },
        { typeof(CalculatorAcSize), "DropdownvaluechangPerson", "inputfeildHeight" },
        { typeof(CalculatorBricks), "valuechangeLength", "inputfeildLength" },
        { typeof(CalculatorBricks), "valuechangeWidth", "inputfeildLength" },
        { typeof(CalculatorBricks), "Dropdownvaluechange", "inputfeildLength" },
    };

    /// <summary>Handler, its own input, the result text, and the result once that input reads 0 and the rest 2.</summary>
    public static TheoryData<Type, string, string, string, string> SelfFillingHandlers => new()
    {
        { typeof(CalculatorAntiTermite), "inputfeildLengthValue", "inputfeildLength", "resultText", "0ml" },
        { typeof(CalculatorAntiTermite), "inputfeildWidthValue", "inputfeildWidth", "resultText", "0ml" },
        { typeof(CalculatorWATERSUMP), "inputfeildLengthValue", "inputfeildLength", "resultText", "0lt" },
        { typeof(CalculatorWATERSUMP), "inputfeildWidthValue", "inputfeildWidth", "resultText", "0lt" },
        { typeof(CalculatorWATERSUMP), "inputfeildDepthValue", "inputfeildDepth", "resultText", "0lt" },
        { typeof(CalculatorWoodFrame), "inputfeildLengthValue", "inputfeildLength", "resultText", "0 ft3" },
        { typeof(CalculatorWoodFrame), "inputfeildWidthValue", "inputfeildWidth", "resultText", "0 ft3" },
        { typeof(CalculatorWoodFrame), "inputfeildDepthValue", "inputfeildDepth", "resultText", "0 ft3" },
        { typeof(CalculatorSolarWaterHeater), "inputfeildPersonValue", "inputfeildPerson", "resultText", "0" },
        { typeof(CalculatorPaintWork), "inputfeildRoomWidthValue", "inputfeildRoomWidth", "result", "-0.16Liter" },
        { typeof(CalculatorPaintWork), "inputfeildRoomHeightValue", "inputfeildRoomHeight", "result", "-0.16Liter" },
        { typeof(CalculatorPaintWork), "inputfeildDoorWidthValue", "inputfeildDoorWidth", "result", "0.06Liter" },
        { typeof(CalculatorPaintWork), "inputfeildDoorHeightValue", "inputfeildDoorHeight", "result", "0.06Liter" },
        { typeof(CalculatorPaintWork), "inputfeildNoofDoorValue", "inputfeildNoofDoor", "result", "0.06Liter" },
        { typeof(CalculatorPaintWork), "inputfeildWindoWidthValue", "inputfeildWindoWidth", "result", "0.06Liter" },
        { typeof(CalculatorPaintWork), "inputfeildWindoHeightValue", "inputfeildWindoHeight", "result", "0.06Liter" },
        { typeof(CalculatorPaintWork), "inputfeildNoofWindowValue", "inputfeildNoofWindow", "result", "0.06Liter" },
    };

    /// <summary>
    /// The same rows without the expected result, for tests in which nothing is calculated; a
    /// theory's rows must match its parameter count. Deriving them keeps the two tables in step.
    /// </summary>
    public static TheoryData<Type, string, string, string> SelfFillingInputs
    {
        get
        {
            var rows = new TheoryData<Type, string, string, string>();
            foreach (object[] row in SelfFillingHandlers)
                rows.Add((Type)row[0], (string)row[1], (string)row[2], (string)row[3]);
            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(KeyedHandlers))]
    public void AnEmptyKeyFieldShowsZero(Type calculator, string handler, string key)
    {
        using CalculatorRig rig = Filled(calculator, "Resultinputfeild");

        rig.Type(key, "").Call(handler);

        Assert.Equal("0", rig.Read("Resultinputfeild"));
    }

    /// <summary>
    /// Covers the rest of the grid: each input in turn is made empty or non-numeric while the
    /// others hold 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeyedHandlers))]
    public void AnyOtherEmptyFieldOrTextThatIsNotANumberKeepsTheResult(Type calculator, string handler, string key)
    {
        foreach (string input in InputNames(calculator))
        {
            foreach (string text in new[] { "", "-" })
            {
                // An empty key is the one combination that shows zero, and
                // AnEmptyKeyFieldShowsZero covers it.
                if (input == key && text == "")
                    continue;
                using CalculatorRig rig = Filled(calculator, "Resultinputfeild");

                rig.Type(input, text).Call(handler);

                Assert.Equal(Previous, rig.Read("Resultinputfeild"));
            }
        }
    }

    /// <summary>
    /// Clearing the field runs the handler twice: the first run fills in 0, and that change starts
    /// the second, which calculates. For the paint rows, the expected values fit (3.5 × width ×
    /// height - doors - windows) / 100: a zero room width gives (0 - 8 - 8) / 100 = -0.16, and a
    /// zero door width (14 - 0 - 8) / 100 = 0.06.
    /// </summary>
    [Theory]
    [MemberData(nameof(SelfFillingHandlers))]
    public void AClearedInputIsFilledWithZeroAndThatChangeComputesAgain(Type calculator, string handler, string own, string result, string expected)
    {
        using CalculatorRig rig = Filled(calculator, result);
        // Wired only after the rig is filled, so typing the starting values does not run the
        // handler and overwrite the marker.
        rig.Wire(own, handler);

        rig.Type(own, "");

        Assert.Equal("0", rig.Read(own));
        Assert.Equal(expected, rig.Read(result));
    }

    /// <summary>
    /// The field is not wired here, so the handler runs once: it fills in the 0 and returns without
    /// calculating. A handler that also calculated in that run would overwrite the marker.
    /// </summary>
    [Theory]
    [MemberData(nameof(SelfFillingInputs))]
    public void FillingTheClearedInputLeavesTheResultToTheChangeItCauses(Type calculator, string handler, string own, string result)
    {
        using CalculatorRig rig = Filled(calculator, result);

        rig.Type(own, "").Call(handler);

        Assert.Equal("0", rig.Read(own));
        Assert.Equal(Previous, rig.Read(result));
    }

    [Theory]
    [MemberData(nameof(SelfFillingInputs))]
    public void AnotherEmptyInputOrTextThatIsNotANumberKeepsTheResult(Type calculator, string handler, string own, string result)
    {
        foreach (string input in InputNames(calculator))
        {
            foreach (string text in new[] { "", "-" })
            {
                // The handler's own empty input is the case that gets filled with zero, so it is
                // left to the tests above.
                if (input == own && text == "")
                    continue;
                using CalculatorRig rig = Filled(calculator, result);

                rig.Type(input, text).Call(handler);

                Assert.Equal(Previous, rig.Read(result));
                // The offending text must stay as typed: a handler fills only its own input, and
                // only when that is empty, not when it holds a minus sign.
                Assert.Equal(text, rig.Read(input));
            }
        }
    }

    [Fact]
    public void ClearingThePaintDoorHeightTurnsItIntoZero()
    {
        using CalculatorRig rig = CalculatorRig.For<CalculatorPaintWork>();
        rig.Enter("inputfeildRoomWidth=10 inputfeildRoomHeight=10 inputfeildDoorWidth=3 inputfeildDoorHeight=7 inputfeildNoofDoor=1 "
            + "inputfeildWindoWidth=4 inputfeildWindoHeight=4 inputfeildNoofWindow=2");
        // The wiring has to come after Enter, or typing the door height of 7 would already
        // calculate a result.
        rig.Wire("inputfeildDoorHeight", "inputfeildDoorHeightValue");

        rig.Type("inputfeildDoorHeight", "");

        Assert.Equal("0", rig.Read("inputfeildDoorHeight"));
        // With the door height at zero the door takes nothing off: (3.5 × 10 × 10 - 3 × 0 × 1 - 4
        // × 4 × 2) / 100 = 318 / 100 = 3.18.
        Assert.Equal("3.18Liter", rig.Read("result"));
    }

    [Theory]
    [InlineData("valuechangeUnit", "")]
    [InlineData("valuechangeUnit", "-")]
    [InlineData("valuechangeUnitDropdown", "")]
    [InlineData("valuechangeUnitDropdown", "1.2.3")]
    public void TheRooftopSolarSystemWaitsForANumberOfUnits(string handler, string units)
    {
        using CalculatorRig rig = CalculatorRig.For<CalculatorSloarRoofTop>();
        // The four results are marked and checked together, so a handler that updated just some of
        // them before giving up would fail.
        string[] results = ["ResultArea", "ResultNoOfPlate", "ResultNoOfDailyUnit", "ResultKwsystem"];
        foreach (string result in results)
            rig.Preset(result, Previous);

        rig.Type("inputfeildUnit", units).Call(handler);

        Assert.All(results, result => Assert.Equal(Previous, rig.Read(result)));
    }

    /// <summary>
    /// The result field is a parameter because its name differs between calculators. It is marked
    /// last, after the inputs are filled, and the caller disposes of the rig.
    /// </summary>
    private static CalculatorRig Filled(Type calculator, string result)
    {
        CalculatorRig rig = CalculatorRig.For(calculator);
        foreach (string input in rig.InputNames)
            rig.Type(input, "2");
        return rig.Preset(result, Previous);
    }

    /// <summary>
    /// A short-lived rig supplies the names, so the loops pick up inputs added to a calculator
    /// later on.
    /// </summary>
    private static List<string> InputNames(Type calculator)
    {
        using CalculatorRig rig = CalculatorRig.For(calculator);
        return rig.InputNames.ToList();
    }
}

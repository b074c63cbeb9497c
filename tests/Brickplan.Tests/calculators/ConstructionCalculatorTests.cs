/*
 * Checks the construction calculators by filling a rig's named input fields, calling one handler
 * by name and reading back the text it leaves in a result field. Expected values are whole
 * strings, so a change in rounding or in the unit suffix fails a test just as a wrong figure does.
 * The general cases run as rows of one theory; the rooftop solar system and the air conditioner
 * have theories that send the same inputs through several handlers.
 */
using Brickplan.Calculators;

namespace Brickplan.Tests.Calculators;

/// <summary>Every construction estimate worked through its handlers.</summary>
public sealed class ConstructionCalculatorTests
{
    /// <summary>
    /// The paint rows show that the openings are taken off without a floor at zero. One door of 3 x
    /// 7 and two windows of 4 x 4 make 53; a 10 x 10 wall gives (350 - 53) / 100 = 2.97, and a 2 x
    /// 2 wall gives (14 - 53) / 100 = -0.39. The brick rows expect options 0 and 2 to agree at 800
    /// and option 1 to give half.
    /// </summary>
    [Theory]
    [InlineData(typeof(CalculatorAcSize), "inputfeildLength=10 inputfeildWidth=10 inputfeildHeight=10", "valuechangeHeight", "Resultinputfeild", "0.6Tons")]
    [InlineData(typeof(CalculatorAcSize), "inputfeildLength=10 inputfeildWidth=10 inputfeildHeight=10 dropdownDoor=1 dropdownWindow=1 dropdownPerson=2", "DropdownvaluechangPerson", "Resultinputfeild", "0.9Tons")]
    [InlineData(typeof(CalculatorBricks), "inputfeildLength=10 inputfeildWidth=10 dropdown=0", "valuechangeWidth", "Resultinputfeild", "800Pcs")]
    [InlineData(typeof(CalculatorBricks), "inputfeildLength=10 inputfeildWidth=10 dropdown=1", "Dropdownvaluechange", "Resultinputfeild", "400Pcs")]
    [InlineData(typeof(CalculatorBricks), "inputfeildLength=10 inputfeildWidth=10 dropdown=2", "Dropdownvaluechange", "Resultinputfeild", "800Pcs")]
    [InlineData(typeof(CalculatorPaintWork), "inputfeildRoomWidth=10 inputfeildRoomHeight=10 inputfeildDoorWidth=3 inputfeildDoorHeight=7 inputfeildNoofDoor=1 inputfeildWindoWidth=4 inputfeildWindoHeight=4 inputfeildNoofWindow=2", "inputfeildNoofWindowValue", "result", "2.97Liter")]
    [InlineData(typeof(CalculatorPaintWork), "inputfeildRoomWidth=2 inputfeildRoomHeight=2 inputfeildDoorWidth=3 inputfeildDoorHeight=7 inputfeildNoofDoor=1 inputfeildWindoWidth=4 inputfeildWindoHeight=4 inputfeildNoofWindow=2", "inputfeildRoomWidthValue", "result", "-0.39Liter")]
    [InlineData(typeof(CalculatorSolarWaterHeater), "inputfeildPerson=4", "inputfeildPersonValue", "resultText", "200")]
    [InlineData(typeof(CalculatorWATERSUMP), "inputfeildLength=1 inputfeildWidth=1 inputfeildDepth=1", "inputfeildDepthValue", "resultText", "28.31658lt")]
    [InlineData(typeof(CalculatorWoodFrame), "inputfeildLength=2 inputfeildWidth=3 inputfeildDepth=4", "inputfeildLengthValue", "resultText", "24 ft3")]
    [InlineData(typeof(CalculatorAntiTermite), "inputfeildLength=10 inputfeildWidth=10", "inputfeildWidthValue", "resultText", "278.7068ml")]
    public void AnEstimateShowsItsFigureWithItsUnit(Type calculator, string steps, string handler, string result, string expected)
    {
        using CalculatorRig rig = CalculatorRig.For(calculator);

        // The inputs go in before the call because the handler works from what the fields hold at
        // that moment.
        rig.Enter(steps).Call(handler);

        Assert.Equal(expected, rig.Read(result));
    }

    /// <summary>
    /// The figures hang together: 900 units under option 0 are 30 a day, 30 / 4.5 is 6.67 kw, and
    /// that power gives 20 panels and 633.33 sq ft. Panels are not rounded to whole ones, as 6.67
    /// shows, and option 2 yields zeros in all four results.
    /// </summary>
    [Theory]
    [InlineData("900", 0, "633.33sq ft", "20.00Panel", "30.00Unit", "6.67kw")]
    [InlineData("3600", 1, "211.11sq ft", "6.67Panel", "10.00Unit", "2.22kw")]
    [InlineData("900", 2, "0.00sq ft", "0.00Panel", "0.00Unit", "0.00kw")]
    public void TheRooftopSolarSystemShowsAreaPanelsDailyUnitsAndPower(string units, int option, string area, string panels, string daily, string power)
    {
        // A new rig for each handler keeps the second from passing on results the first one wrote.
        foreach (string handler in new[] { "valuechangeUnit", "valuechangeUnitDropdown" })
        {
            using CalculatorRig rig = CalculatorRig.For<CalculatorSloarRoofTop>();

            rig.Type("inputfeildUnit", units).Select("dropdownConsumptionUnit", option).Call(handler);

            Assert.Equal(area, rig.Read("ResultArea"));
            Assert.Equal(panels, rig.Read("ResultNoOfPlate"));
            Assert.Equal(daily, rig.Read("ResultNoOfDailyUnit"));
            Assert.Equal(power, rig.Read("ResultKwsystem"));
        }
    }

    /// <summary>
    /// Whichever input changed last, the handler has to work from all the inputs. One that left out
    /// the doors or the persons would reach 8000 / 12000 and show 0.8 instead of 1.
    /// </summary>
    [Theory]
    [InlineData("valuechangeLength")]
    [InlineData("valuechangeWidth")]
    [InlineData("valuechangeHeight")]
    [InlineData("DropdownvaluechangDoor")]
    [InlineData("DropdownvaluechangWindow")]
    [InlineData("DropdownvaluechangPerson")]
    public void EveryAirConditionerHandlerCountsDoorsWindowsAndPersons(string handler)
    {
        using CalculatorRig rig = CalculatorRig.For<CalculatorAcSize>();

        rig.Enter("inputfeildLength=10 inputfeildWidth=10 inputfeildHeight=10 dropdownDoor=2 dropdownWindow=0 dropdownPerson=4").Call(handler);

        // (6000 + 2000 + 2000) / 12000 = 0.8333334, and a fifth more.
        Assert.Equal("1Tons", rig.Read("Resultinputfeild"));
    }
}

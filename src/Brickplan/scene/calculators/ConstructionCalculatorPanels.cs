/*
 * Describes the construction calculators as a fixed list of entries, each pairing its captions,
 * picture and texts with a lambda that fills one panel. The lambda creates inputs, choices and
 * results through the panel, passes it the calculator's own change handlers and stores the
 * returned controls in the calculator's fields. CalculatorPanelsBuilder walks the list once for
 * the menu tiles and once for the panels, so a position means the same calculator in both. Each
 * result also names a ResultUnit, whose written suffix has to match the text the calculator puts
 * after its number.
 */
using Brickplan.Calculators;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>The eight construction calculator panels, in the order of the construction calculator menu.</summary>
public static class ConstructionCalculatorPanels
{
    /// <summary>
    /// Shared by the six entries that ask for sizes; the two solar entries pass their own text
    /// because they ask for electricity units and persons.
    /// </summary>
    private const string Hint = "Type the sizes in feet.";

    /// <summary>
    /// An entry's index is what its menu tile passes to hub.ConstrutionCalulatorHandler and also
    /// the place of its panel in hub.ConstrutionCalculator. Moving an entry moves tile and panel
    /// together, but code that holds a fixed index would then reach another calculator.
    /// </summary>
    public static IReadOnlyList<CalculatorEntry> Entries { get; } =
    [
        CalculatorEntry.Of<CalculatorBricks>("Bricks", "Bricks for a wall", "bricks",
            "Bricks = 8 × L × W for a 9 inch wall", Hint, (panel, calculator) =>
        {
            calculator.inputfeildLength = panel.Input("inputfeildLength", "Wall length L (ft)", calculator.valuechangeLength);
            // The field and handler say width, but the panel asks for the wall's height, the W of
            // the formula text: by that text a wall 10 ft long and 8 ft high takes 8 × 10 × 8 =
            // 640 bricks.
            calculator.inputfeildWidth = panel.Input("inputfeildWidth", "Wall height W (ft)", calculator.valuechangeWidth);
            calculator.dropdown = panel.Choice("dropdown", "Wall", ["9 inch wall", "4.5 inch wall"], calculator.Dropdownvaluechange);
            calculator.Resultinputfeild = panel.ResultField("Bricks", ResultUnit.Pieces);
        }),
        CalculatorEntry.Of<CalculatorPaintWork>("Paint", "Paint for a room", "paint",
            "Litres = (3.5 × W × H - doors - windows) ÷ 100", Hint, (panel, calculator) =>
        {
            calculator.inputfeildRoomWidth = panel.Input("inputfeildRoomWidth", "Room width W (ft)", calculator.inputfeildRoomWidthValue);
            calculator.inputfeildRoomHeight = panel.Input("inputfeildRoomHeight", "Room height H (ft)", calculator.inputfeildRoomHeightValue);
            calculator.inputfeildDoorWidth = panel.Input("inputfeildDoorWidth", "Door width (ft)", calculator.inputfeildDoorWidthValue);
            calculator.inputfeildDoorHeight = panel.Input("inputfeildDoorHeight", "Door height (ft)", calculator.inputfeildDoorHeightValue);
            // The count is typed here, not picked from Counts as in the air conditioner panel, so
            // this wiring sets no upper limit on it.
            calculator.inputfeildNoofDoor = panel.Input("inputfeildNoofDoor", "Doors", calculator.inputfeildNoofDoorValue);
            calculator.inputfeildWindoWidth = panel.Input("inputfeildWindoWidth", "Window width (ft)", calculator.inputfeildWindoWidthValue);
            calculator.inputfeildWindoHeight = panel.Input("inputfeildWindoHeight", "Window height (ft)", calculator.inputfeildWindoHeightValue);
            calculator.inputfeildNoofWindow = panel.Input("inputfeildNoofWindow", "Windows", calculator.inputfeildNoofWindowValue);
            // Litres, TankLitres and SumpLitres share one wording key but differ in the suffix
            // they cut. With the wrong one the suffix stays in the number: 5Liter under SumpLitres
            // would be worded with 5Liter as its number.
            calculator.result = panel.Result("result", "Paint", "0", ResultUnit.Litres);
        }),
        CalculatorEntry.Of<CalculatorAcSize>("Air conditioner", "Air conditioner size", "acsize",
            "Tons = 1.2 × (6 × L × W × H + 1000 a door or window + 500 a person) ÷ 12000", Hint, (panel, calculator) =>
        {
            calculator.inputfeildLength = panel.Input("inputfeildLength", "Length L (ft)", calculator.valuechangeLength);
            calculator.inputfeildWidth = panel.Input("inputfeildWidth", "Width W (ft)", calculator.valuechangeWidth);
            calculator.inputfeildHeight = panel.Input("inputfeildHeight", "Height H (ft)", calculator.valuechangeHeight);
            // Counts with 6 gives seven options, from "0 doors" and "1 door" to "6 doors". The
            // list has to start at zero without gaps, because an option's index stands for its
            // count.
            calculator.dropdownDoor = panel.Choice("dropdownDoor", "Doors", Counts("door", "doors", 6), calculator.DropdownvaluechangDoor);
            calculator.dropdownWindow = panel.Choice("dropdownWindow", "Windows", Counts("window", "windows", 6), calculator.DropdownvaluechangWindow);
            calculator.dropdownPerson = panel.Choice("dropdownPerson", "Persons", Counts("person", "persons", 10), calculator.DropdownvaluechangPerson);
            // By the formula text, a 10 × 10 × 10 ft room with two doors or windows and two
            // persons needs 1.2 × (6000 + 2000 + 1000) ÷ 12000 = 0.9 tons.
            calculator.Resultinputfeild = panel.ResultField("Cooling capacity", ResultUnit.Tons);
        }),
        CalculatorEntry.Of<CalculatorAntiTermite>("Anti-termite", "Anti-termite treatment", "antitermite",
            "30 ml of liquid for every square metre of floor", Hint, (panel, calculator) =>
        {
            calculator.inputfeildLength = panel.Input("inputfeildLength", "Floor length L (ft)", calculator.inputfeildLengthValue);
            calculator.inputfeildWidth = panel.Input("inputfeildWidth", "Floor width W (ft)", calculator.inputfeildWidthValue);
            // The rate is per square metre while the sizes are in feet: a 10 × 10 ft floor is
            // about 9.29 square metres, which makes about 279 ml.
            calculator.resultText = panel.Result("resultText", "Anti-termite liquid", "0", ResultUnit.Millilitres);
        }),
        CalculatorEntry.Of<CalculatorSloarRoofTop>("Rooftop solar", "Rooftop solar system", "rooftopsolar",
            "Each kW: 4.5 units a day, 3 panels, 95 sq ft of roof", "Type the electricity units on your bill.", (panel, calculator) =>
        {
            calculator.inputfeildUnit = panel.Input("inputfeildUnit", "Units used (kWh)", calculator.valuechangeUnit);
            // The list order fixes the indexes, 0 for a month and 1 for a year; whatever reads the
            // choice by index depends on it.
            calculator.dropdownConsumptionUnit = panel.Choice("dropdownConsumptionUnit", "Units used in", ["A month", "A year"], calculator.valuechangeUnitDropdown);
            // The four results take the cells 0 0, 0 1, 1 0 and 1 1, so no two share one. Each
            // starting text already ends in its unit's written suffix, so Worded can cut "0.00sq
            // ft" to "0.00" like a computed value.
            calculator.ResultArea = panel.GridResult("ResultArea", "Roof area", 0, 0, "0.00sq ft", ResultUnit.SquareFeet);
            calculator.ResultNoOfPlate = panel.GridResult("ResultNoOfPlate", "Solar panels", 0, 1, "0.00Panel", ResultUnit.Panels);
            calculator.ResultNoOfDailyUnit = panel.GridResult("ResultNoOfDailyUnit", "Units a day", 1, 0, "0.00Unit", ResultUnit.DailyUnits);
            calculator.ResultKwsystem = panel.GridResult("ResultKwsystem", "System size", 1, 1, "0.00kw", ResultUnit.Kilowatts);
        }),
        CalculatorEntry.Of<CalculatorSolarWaterHeater>("Solar water heater", "Solar water heater", "solarwaterheater",
            "50 litres of hot water for each person", "Type how many people use hot water.", (panel, calculator) =>
        {
            calculator.inputfeildPerson = panel.Input("inputfeildPerson", "Persons", calculator.inputfeildPersonValue);
            // The written suffix of TankLitres is empty, so Worded cuts no unit and only trims
            // spaces.
            calculator.resultText = panel.Result("resultText", "Tank size in litres", "0", ResultUnit.TankLitres);
        }),
        CalculatorEntry.Of<CalculatorWATERSUMP>("Water sump", "Water sump capacity", "watersump",
            "Litres = L × W × D ÷ 35.315 × 1000", Hint, (panel, calculator) =>
        {
            calculator.inputfeildLength = panel.Input("inputfeildLength", "Length L (ft)", calculator.inputfeildLengthValue);
            calculator.inputfeildWidth = panel.Input("inputfeildWidth", "Width W (ft)", calculator.inputfeildWidthValue);
            calculator.inputfeildDepth = panel.Input("inputfeildDepth", "Depth D (ft)", calculator.inputfeildDepthValue);
            // 35.315 cubic feet make one cubic metre, so by the formula text 10 × 10 × 5 ft is
            // about 14.16 cubic metres, or 14,158 litres.
            calculator.resultText = panel.Result("resultText", "Capacity", "0", ResultUnit.SumpLitres);
        }),
        CalculatorEntry.Of<CalculatorWoodFrame>("Wood frame", "Wood for a frame", "woodframe",
            "Volume = L × W × D", Hint, (panel, calculator) =>
        {
            calculator.inputfeildLength = panel.Input("inputfeildLength", "Length L (ft)", calculator.inputfeildLengthValue);
            calculator.inputfeildWidth = panel.Input("inputfeildWidth", "Width W (ft)", calculator.inputfeildWidthValue);
            calculator.inputfeildDepth = panel.Input("inputfeildDepth", "Depth D (ft)", calculator.inputfeildDepthValue);
            // The suffix of CubicFeet begins with a space: "12 ft3" is cut to 12, while "12ft3"
            // would keep its unit.
            calculator.resultText = panel.Result("resultText", "Wood volume", "0", ResultUnit.CubicFeet);
        }),
    ];

    /// <summary>Option texts for counts from 0 to the most; the option index is the count.</summary>
    private static List<string> Counts(string one, string many, int most) =>
        Enumerable.Range(0, most + 1).Select(n => n + " " + (n == 1 ? one : many)).ToList();
}

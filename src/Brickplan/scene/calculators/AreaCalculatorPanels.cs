/*
 * Describes each area calculator as data plus a function that fills its form. When a panel is
 * built, CalculatorEntry.Of adds a new calculator to it and runs that function, which creates the
 * inputs, stores them in the calculator's fields and passes the calculator's methods as change
 * handlers. Units then adds the unit dropdown and the result. Rows stack in the order they are
 * requested, so the order of calls is the order on screen. The formula strings are only shown to
 * the user; changing one does not change what its calculator computes.
 */
using Brickplan.Calculators;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>The eleven area calculator panels, in the order of the area calculator menu.</summary>
public static class AreaCalculatorPanels
{
    /// <summary>
    /// Shared by all the entries but the sector, which needs its own text because its angle is in
    /// degrees.
    /// </summary>
    private const string Hint = "Type the lengths in metres.";

    /// <summary>
    /// The list is built once, but its functions run each time a panel is built, so the controls
    /// and calculators are new for each panel.
    /// </summary>
    public static IReadOnlyList<CalculatorEntry> Entries { get; } =
    [
        CalculatorEntry.Of<RectangleAreaCalculator>("Rectangle", "Rectangle area", "rectangle",
            "Area = L × W", Hint, (panel, calculator) =>
        {
            // Rows are 52 apart from 24 down: length at 24, width at 76, and the unit dropdown
            // from Units at 128.
            calculator.inputfeildlength = panel.Input("inputfeildlength", "Length L (m)", calculator.valuechangeLength);
            calculator.inputfeildwidth = panel.Input("inputfeildwidth", "Width W (m)", calculator.valuechangeWidth);
            Units(panel, calculator, calculator.dropdownValueLengthChange);
        }),
        CalculatorEntry.Of<SquareAreaCalculator>("Square", "Square area", "square",
            "Area = s × s", Hint, (panel, calculator) =>
        {
            // With a single input, the unit dropdown moves up to the second row.
            calculator.inputfeild = panel.Input("inputfeild", "Side s (m)", calculator.valuechange);
            Units(panel, calculator, calculator.dropdownValueChange);
        }),
        CalculatorEntry.Of<TriangleAreaCalculator>("Triangle", "Triangle area", "triangle",
            "Area = √(p(p - a)(p - b)(p - c))", "p is half of a + b + c. " + Hint, (panel, calculator) =>
        {
            // The formula shown is Heron's: sides 3, 4 and 5 give p = 6 and √(6 × 3 × 2 × 1) = 6.
            calculator.inputfeildA = panel.Input("inputfeildA", "Side a (m)", calculator.valuechangeA);
            calculator.inputfeildB = panel.Input("inputfeildB", "Side b (m)", calculator.valuechangeB);
            calculator.inputfeildC = panel.Input("inputfeildC", "Side c (m)", calculator.valuechangeC);
            Units(panel, calculator, calculator.dropdownValueLengthChange);
        }),
        CalculatorEntry.Of<CircleAreaCalculator>("Circle", "Circle area", "circle",
            "Area = π × r × r", Hint, (panel, calculator) =>
        {
            // The input is the radius, not the diameter: 2 gives about 12.57 by the formula shown.
            calculator.inputfeild = panel.Input("inputfeild", "Radius r (m)", calculator.valuechange);
            Units(panel, calculator, calculator.dropdownValueChange);
        }),
        CalculatorEntry.Of<HemisphareAreaCalculator>("Hemisphere", "Hemisphere surface", "hemisphere",
            "Area = 3 × π × r × r", "The dome and its base. " + Hint, (panel, calculator) =>
        {
            // The dome is 2 × π × r × r and the flat base π × r × r, hence the 3; a radius of 1
            // gives about 9.42.
            calculator.inputfeild = panel.Input("inputfeild", "Radius r (m)", calculator.valuechange);
            Units(panel, calculator, calculator.dropdownValueChange);
        }),
        CalculatorEntry.Of<SectorAreaCalculator>("Sector", "Sector area", "sector",
            "Area = π × r × r × a ÷ 360", "Type the radius in metres, the angle in degrees.", (panel, calculator) =>
        {
            // The angle is a share of 360 degrees: radius 2 and angle 90 give a quarter circle,
            // about 3.14.
            calculator.inputfeildRadius = panel.Input("inputfeildRadius", "Radius r (m)", calculator.valuechangeRadius);
            calculator.inputfeildAngle = panel.Input("inputfeildAngle", "Angle a (°)", calculator.valuechangeAngle);
            Units(panel, calculator, calculator.dropdownValueLengthChange);
        }),
        CalculatorEntry.Of<ArchAreaCalculator>("Arch", "Arch area", "arch",
            "Area = L × W - 0.1075 × W × W", Hint, (panel, calculator) =>
        {
            // By the formula shown, a length of 3 and a width of 2 give 6 - 0.43 = 5.57.
            calculator.inputfeildLength = panel.Input("inputfeildLength", "Length L (m)", calculator.valuechangeLength);
            calculator.inputfeildWidth = panel.Input("inputfeildWidth", "Width W (m)", calculator.valuechangeWidth);
            Units(panel, calculator, calculator.dropdownValueLengthChange);
        }),
        CalculatorEntry.Of<LAreaCalculator>("L shape", "L shape area", "lshape",
            "Area = W1 × L1 + W2 × L2", Hint, (panel, calculator) =>
        {
            // The widths come first on screen, though the formula pairs each width with the length
            // of the same number: W1 2, W2 1, L1 3 and L2 4 give 6 + 4 = 10.
            calculator.inputfeildw1 = panel.Input("inputfeildw1", "Width W1 (m)", calculator.valuechangevalueW1);
            calculator.inputfeildw2 = panel.Input("inputfeildw2", "Width W2 (m)", calculator.valuechangevalueW2);
            calculator.inputfeildL1 = panel.Input("inputfeildL1", "Length L1 (m)", calculator.valuechangevalueL1);
            calculator.inputfeildL2 = panel.Input("inputfeildL2", "Length L2 (m)", calculator.valuechangevalueL2);
            Units(panel, calculator, calculator.dropdownValueLengthChange);
        }),
        CalculatorEntry.Of<TAreaCalculator>("T shape", "T shape area", "tshape",
            "Area = h × g + d × e", Hint, (panel, calculator) =>
        {
            // The bar and the stem are two rectangles added together: h 1, g 4, e 1 and d 3 give 4
            // + 3 = 7.
            calculator.inputfeild_h = panel.Input("inputfeild_h", "Bar height h (m)", calculator.valuechangevalue_H);
            calculator.inputfeild_g = panel.Input("inputfeild_g", "Bar length g (m)", calculator.valuechangevalue_G);
            calculator.inputfeild_e = panel.Input("inputfeild_e", "Stem width e (m)", calculator.valuechangevalue_E);
            calculator.inputfeild_d = panel.Input("inputfeild_d", "Stem length d (m)", calculator.valuechangevalue_D);
            Units(panel, calculator, calculator.dropdownValueLengthChange);
        }),
        CalculatorEntry.Of<SquareBandAreaCalculator>("Cut corner", "Cut corner area", "squareband",
            "Area = A × B - (A - C) × (B - D) ÷ 2", Hint, (panel, calculator) =>
        {
            // The part taken away is a right triangle with legs A - C and B - D: A 4, B 3, C 2 and
            // D 1 give 12 - 2 = 10. When C equals A or D equals B, nothing is cut.
            calculator.inputfeildA = panel.Input("inputfeildA", "Length A (m)", calculator.valuechangeA);
            calculator.inputfeildB = panel.Input("inputfeildB", "Width B (m)", calculator.valuechangeB);
            calculator.inputfeildC = panel.Input("inputfeildC", "Top C (m)", calculator.valuechangeC);
            calculator.inputfeildD = panel.Input("inputfeildD", "Side D (m)", calculator.valuechangeD);
            Units(panel, calculator, calculator.dropdownValueLengthChange);
        }),
        CalculatorEntry.Of<FreeShapeAreaCalculator>("Free shape", "Free shape area", "freeshape",
            "Area = (W1 + W2) ÷ 2 × (L1 + L2) ÷ 2", "Four sides, averaged in pairs. " + Hint, (panel, calculator) =>
        {
            // Opposite sides are averaged, then multiplied: widths 2 and 4 with lengths 3 and 5
            // give 3 × 4 = 12. The field names match the L shape's, but the four values are
            // combined differently.
            calculator.inputfeildw1 = panel.Input("inputfeildw1", "Width W1 (m)", calculator.valuechangevalueW1);
            calculator.inputfeildw2 = panel.Input("inputfeildw2", "Width W2 (m)", calculator.valuechangevalueW2);
            calculator.inputfeildL1 = panel.Input("inputfeildL1", "Length L1 (m)", calculator.valuechangevalueL1);
            calculator.inputfeildL2 = panel.Input("inputfeildL2", "Length L2 (m)", calculator.valuechangevalueL2);
            Units(panel, calculator, calculator.dropdownValueLengthChange);
        }),
    ];

    /// <summary>The unit dropdown and the result with the unit text beside it, which follows the chosen option.</summary>
    private static void Units(CalculatorPanel panel, AreaCalculatorBehaviour calculator, Action handler)
    {
        // The option texts and the unit text come from the same object, because the dropdown's
        // chosen index is what UnitText is later asked about.
        AreaUnits units = calculator.Units;
        // Must follow the inputs, since the dropdown takes the next free row, and must precede the
        // result, which reads the chosen option from it.
        calculator.dropdown = panel.Choice("dropdown", "Unit", units.OptionTexts, handler);
        // The calculator writes into this hidden field, which starts at "0"; the panel's visible
        // number is read from its text.
        calculator.Resultinputfeild = panel.ResultField("Area", calculator.dropdown, units.UnitText);
    }
}

/*
 * Checks the area and construction calculators from menu tile to displayed result. A tile or a
 * handler command opens a panel; typed inputs and dropdown choices then run the calculator, which
 * writes its result into a field that the print command adds to the fixture's output. The panel
 * shows that result again as a large value with a unit, which the tests read after stepping a
 * frame. AreaPanels and ConstructionPanels tie each index to a calculator type, and several
 * theories share them. Tile, BackButton and Text find widgets by name.
 */
using Brickplan.Calculators;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.SceneSetup.Calculators;

/// <summary>The calculator menus and panels of the main scene, driven as a user and a script drive them.</summary>
public sealed class CalculatorPanelsTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The index serves both as the tile number in the area menu and as the position in
    /// Hub.AreaCalculator, so a calculator added or moved there needs its row changed here.
    /// </summary>
    public static TheoryData<int, Type> AreaPanels => new()
    {
        { 0, typeof(RectangleAreaCalculator) }, { 1, typeof(SquareAreaCalculator) }, { 2, typeof(TriangleAreaCalculator) },
        { 3, typeof(CircleAreaCalculator) }, { 4, typeof(HemisphareAreaCalculator) }, { 5, typeof(SectorAreaCalculator) },
        { 6, typeof(ArchAreaCalculator) }, { 7, typeof(LAreaCalculator) }, { 8, typeof(TAreaCalculator) },
        { 9, typeof(SquareBandAreaCalculator) }, { 10, typeof(FreeShapeAreaCalculator) },
    };

    /// <summary>
    /// Indexes start at 0 again, since these panels live in their own list,
    /// Hub.ConstrutionCalculator, with their own menu.
    /// </summary>
    public static TheoryData<int, Type> ConstructionPanels => new()
    {
        { 0, typeof(CalculatorBricks) }, { 1, typeof(CalculatorPaintWork) }, { 2, typeof(CalculatorAcSize) },
        { 3, typeof(CalculatorAntiTermite) }, { 4, typeof(CalculatorSloarRoofTop) }, { 5, typeof(CalculatorSolarWaterHeater) },
        { 6, typeof(CalculatorWATERSUMP) }, { 7, typeof(CalculatorWoodFrame) },
    };

    [Theory]
    [MemberData(nameof(AreaPanels))]
    public void EachAreaTileOpensItsCalculator(int index, Type calculator)
    {
        _app.Play("call OpenAraeCalculator");

        Tile(_app.Hub.AraeCalculatorWindow, index).Click();

        // Assert.Single fails when no panel or more than one is active, so it also catches a panel
        // left open beside the new one.
        SceneObject shown = Assert.Single(_app.Hub.AreaCalculator, panel => panel.ActiveSelf);
        Assert.Same(_app.Hub.AreaCalculator[index], shown);
        Assert.Equal(calculator.Name, shown.Name);
        Assert.IsType(calculator, shown.GetComponent<Behaviour>());
        Assert.False(_app.Hub.AraeCalculatorWindow.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(ConstructionPanels))]
    public void EachConstructionTileOpensItsCalculator(int index, Type calculator)
    {
        _app.Play("call OpenCalculator");

        Tile(_app.Hub.CalculatorWindow, index).Click();

        SceneObject shown = Assert.Single(_app.Hub.ConstrutionCalculator, panel => panel.ActiveSelf);
        Assert.Equal(calculator.Name, shown.Name);
        Assert.IsType(calculator, shown.GetComponent<Behaviour>());
    }

    [Fact]
    public void ThePanelsBackButtonsReturnToTheirMenus()
    {
        // The panel is opened by its handler and not through the menu, so Back has to bring up the
        // menu itself. From there a second Back leads to the game menu.
        _app.Play("call AreaCalulatorHandler 3");
        BackButton(_app.Hub.AreaCalculator[3]).Click();
        Assert.True(_app.Hub.AraeCalculatorWindow.ActiveSelf);
        Assert.False(_app.Hub.AreaCalculator[3].ActiveSelf);

        BackButton(_app.Hub.AraeCalculatorWindow).Click();
        Assert.True(_app.Hub.gameMenu.ActiveSelf);

        _app.Play("call ConstrutionCalulatorHandler 1");
        BackButton(_app.Hub.ConstrutionCalculator[1]).Click();
        Assert.True(_app.Hub.CalculatorWindow.ActiveSelf);
        BackButton(_app.Hub.CalculatorWindow).Click();
        Assert.False(_app.Hub.CalculatorWindow.ActiveSelf);
        Assert.True(_app.Hub.gameMenu.ActiveSelf);
    }

    [Fact]
    public void TypingIntoTheRectangleShowsTheAreaInTheChosenUnitAtOnce()
    {
        // 4 by 5 gives 20 square metres; option 1, square feet, multiplies by 10.76496 and gives
        // 215.2992. The last type command carries no value, which clears the length and makes the
        // result 0. No frame is requested between the commands, so the result must be ready as
        // soon as an input changes.
        _app.Play(
            "call AreaCalulatorHandler 0",
            "type RectangleAreaCalculator.inputfeildlength 4",
            "type RectangleAreaCalculator.inputfeildwidth 5",
            "print RectangleAreaCalculator.Resultinputfeild",
            "select RectangleAreaCalculator.dropdown 1",
            "print RectangleAreaCalculator.Resultinputfeild",
            "print RectangleAreaCalculator.dropdown",
            "type RectangleAreaCalculator.inputfeildlength",
            "print RectangleAreaCalculator.Resultinputfeild");

        Assert.Equal(
            "RectangleAreaCalculator.Resultinputfeild = 20\n" +
            "RectangleAreaCalculator.Resultinputfeild = 215.2992\n" +
            "RectangleAreaCalculator.dropdown = 1: Square feet\n" +
            "RectangleAreaCalculator.Resultinputfeild = 0\n",
            _app.Output);
    }

    [Fact]
    public void TheLargeResultAndTheUnitTextFollowTheResultField()
    {
        _app.Play("call AreaCalulatorHandler 3", "type CircleAreaCalculator.inputfeild 1", "frames 1");
        SceneObject panel = _app.Hub.AreaCalculator[3];
        // The circle starts in square feet: pi times 1 squared is 3.141593, and times 10.76496
        // that is 33.81912. Option 1 is square metres, the reverse of the rectangle's order.
        Assert.Equal("33.81912", Text(panel, "ResultValue"));
        Assert.Equal("square feet", Text(panel, "UnitText"));

        _app.Play("select CircleAreaCalculator.dropdown 1", "frames 1");

        Assert.Equal("3.141593", Text(panel, "ResultValue"));
        Assert.Equal("square metres", Text(panel, "UnitText"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void RightToLeftEachCaptionStandsRightOfItsInput(int language, bool captionOnTheRight)
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {language}", "call AreaCalulatorHandler 0", "frames 1");
        SceneObject panel = _app.Hub.AreaCalculator[0];
        ScreenRect caption = panel.FindDescendant("inputfeildlengthLabel")!.GetComponent<UiRect>()!.ScreenRect;
        ScreenRect input = panel.FindDescendant("inputfeildlength")!.GetComponent<UiRect>()!.ScreenRect;

        // Together the two checks demand a clear side: a caption overlapping its input is neither
        // wholly right nor wholly left of it, and fails in both rows.
        Assert.Equal(captionOnTheRight, caption.X >= input.X + input.Width);
        Assert.Equal(!captionOnTheRight, caption.X + caption.Width <= input.X);
    }

    [Fact]
    public void TheAreaUnitFollowsTheChoiceInTheInterfaceLanguage()
    {
        _app.Play("call AppLanguage.ChnageMainMenu 3", "call AreaCalulatorHandler 0", "select RectangleAreaCalculator.dropdown 2", "frames 1");
        Assert.Equal("yards carrés", Text(_app.Hub.AreaCalculator[0], "UnitText"));

        // The language changes while the panel is open; option 2 stays chosen and its wording is
        // replaced.
        _app.Play("call AppLanguage.ChnageMainMenu 7", "frames 1");
        Assert.Equal("квадратных ярдов", Text(_app.Hub.AreaCalculator[0], "UnitText"));
    }

    /// <summary>
    /// Each row gives the panel index, the typed inputs, the result field, the text the calculator
    /// writes and the text shown. Bricks come to 10 × 3 × 8 = 240, the water heater to 4 × 50 = 200
    /// and the wood frame to 2 × 3 × 4 = 24. The heater writes no unit, yet litres are shown.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "type CalculatorBricks.inputfeildLength 10", "type CalculatorBricks.inputfeildWidth 3" }, "CalculatorBricks.Resultinputfeild", "240Pcs", "240 pcs")]
    [InlineData(1, new[] { "type CalculatorPaintWork.inputfeildRoomWidth 10", "type CalculatorPaintWork.inputfeildRoomHeight 10", "type CalculatorPaintWork.inputfeildDoorWidth 3",
        "type CalculatorPaintWork.inputfeildDoorHeight 7", "type CalculatorPaintWork.inputfeildNoofDoor 1", "type CalculatorPaintWork.inputfeildWindoWidth 4",
        "type CalculatorPaintWork.inputfeildWindoHeight 4", "type CalculatorPaintWork.inputfeildNoofWindow 2" }, "CalculatorPaintWork.result", "2.97Liter", "2.97 litres")]
    [InlineData(2, new[] { "type CalculatorAcSize.inputfeildLength 10", "type CalculatorAcSize.inputfeildWidth 10", "type CalculatorAcSize.inputfeildHeight 10" },
        "CalculatorAcSize.Resultinputfeild", "0.6Tons", "0.6 tons")]
    [InlineData(3, new[] { "type CalculatorAntiTermite.inputfeildLength 10", "type CalculatorAntiTermite.inputfeildWidth 10" }, "CalculatorAntiTermite.resultText", "278.7068ml", "278.7068 ml")]
    [InlineData(4, new[] { "type CalculatorSloarRoofTop.inputfeildUnit 900" }, "CalculatorSloarRoofTop.ResultNoOfPlate", "20.00Panel", "20.00 panels")]
    [InlineData(5, new[] { "type CalculatorSolarWaterHeater.inputfeildPerson 4" }, "CalculatorSolarWaterHeater.resultText", "200", "200 litres")]
    [InlineData(6, new[] { "type CalculatorWATERSUMP.inputfeildLength 1", "type CalculatorWATERSUMP.inputfeildWidth 1", "type CalculatorWATERSUMP.inputfeildDepth 1" },
        "CalculatorWATERSUMP.resultText", "28.31658lt", "28.31658 litres")]
    [InlineData(7, new[] { "type CalculatorWoodFrame.inputfeildLength 2", "type CalculatorWoodFrame.inputfeildWidth 3", "type CalculatorWoodFrame.inputfeildDepth 4" },
        "CalculatorWoodFrame.resultText", "24 ft3", "24 ft³")]
    public void EachConstructionResultIsShownWithASpaceAndItsUnitWhileTheCalculatorKeepsItsText(int index, string[] typing, string field, string written, string shown)
    {
        // The frame lets the shown text catch up before it is read; print reports the calculator's
        // own field, which must keep its wording.
        _app.Play([$"call ConstrutionCalulatorHandler {index}", .. typing, "frames 1", $"print {field}"]);

        Assert.Equal($"{field} = {written}\n", _app.Output);
        // The part of the field name after the dot names the box, as in ResultinputfeildBox.
        // Searching inside it matters because a panel can hold several figures, as the rooftop one
        // does.
        SceneObject box = _app.Hub.ConstrutionCalculator[index].FindDescendant(field.Split('.')[1] + "Box")!;
        Assert.Equal(shown, Text(box, "ResultValue"));
    }

    [Theory]
    [InlineData(3, "240 pièces")]
    [InlineData(2, "240 块")]
    [InlineData(7, "240 шт.")]
    public void TheResultUnitIsWordedInTheInterfaceLanguage(int language, string shown)
    {
        _app.Play($"call AppLanguage.ChnageMainMenu {language}", "call ConstrutionCalulatorHandler 0",
            "type CalculatorBricks.inputfeildLength 10", "type CalculatorBricks.inputfeildWidth 3", "frames 1");

        Assert.Equal(shown, Text(_app.Hub.ConstrutionCalculator[0], "ResultValue"));
    }

    [Theory]
    [MemberData(nameof(AreaPanels))]
    public void EveryAreaDropdownOffersTheSevenUnitsOfItsTable(int index, Type calculator)
    {
        var behaviour = (AreaCalculatorBehaviour)_app.Hub.AreaCalculator[index].GetComponent<Behaviour>()!;

        Assert.IsType(calculator, behaviour);
        Assert.Equal(behaviour.Units.OptionTexts, behaviour.dropdown.Options);
        Assert.Equal(7, behaviour.dropdown.Options.Count);
        // Circle and square list square feet first, the other nine square metres, so the same
        // option number can mean a different unit from panel to panel.
        Assert.Equal(behaviour is CircleAreaCalculator or SquareAreaCalculator ? "Square feet" : "Square metres", behaviour.dropdown.Options[0]);
    }

    [Theory]
    [MemberData(nameof(AreaPanels))]
    [MemberData(nameof(ConstructionPanels))]
    public void EveryInputAndDropdownOfAPanelRunsItsHandler(int index, Type calculator)
    {
        // Both data sets number their panels from 0, so the calculator's base class decides which
        // list the index belongs to.
        List<SceneObject> panels = typeof(AreaCalculatorBehaviour).IsAssignableFrom(calculator)
            ? _app.Hub.AreaCalculator
            : _app.Hub.ConstrutionCalculator;
        Behaviour behaviour = panels[index].GetComponent<Behaviour>()!;

        // Reflection walks the calculator's public fields. Exactly one listener per input means
        // that an edit does not run a handler twice; Resultinputfeild is left out because it holds
        // output.
        foreach (var field in calculator.GetFields().Where(f => f.FieldType == typeof(InputField) && f.Name != "Resultinputfeild"))
            Assert.Equal(1, ((InputField)field.GetValue(behaviour)!).OnValueChanged.ListenerCount);
        // Dropdowns may have more than one listener, but not none.
        foreach (var field in calculator.GetFields().Where(f => f.FieldType == typeof(Dropdown)))
            Assert.NotEqual(0, ((Dropdown)field.GetValue(behaviour)!).OnValueChanged.ListenerCount);
        Assert.All(calculator.GetFields().Where(f => f.FieldType == typeof(UiText) || f.FieldType == typeof(InputField)),
            field => Assert.NotNull(field.GetValue(behaviour)));
    }

    [Fact]
    public void ClearingTheAntiTermiteWidthTurnsItIntoZeroAndTheResultIntoZeroMillilitres()
    {
        // Length 10 and width 10 give 278.7068, or 2.787068 per unit of area. Clearing the width
        // writes 0 back into the input itself, and the result becomes 0ml rather than an empty
        // text.
        _app.Play(
            "call ConstrutionCalulatorHandler 3",
            "type CalculatorAntiTermite.inputfeildLength 10",
            "type CalculatorAntiTermite.inputfeildWidth 10",
            "print CalculatorAntiTermite.resultText",
            "type CalculatorAntiTermite.inputfeildWidth",
            "print CalculatorAntiTermite.inputfeildWidth",
            "print CalculatorAntiTermite.resultText");

        Assert.Equal(
            "CalculatorAntiTermite.resultText = 278.7068ml\n" +
            "CalculatorAntiTermite.inputfeildWidth = 0\n" +
            "CalculatorAntiTermite.resultText = 0ml\n",
            _app.Output);
    }

    [Fact]
    public void TheRooftopSolarPanelShowsItsFourFiguresAsTheUnitsAreTyped()
    {
        // With option 1 the 3600 typed units become 10.00 a day, a division by 360. The other
        // figures agree with that: 10 / 1.5 is 6.67 panels and 10 / 4.5 is 2.22 kw, each printed
        // with two decimals.
        _app.Play(
            "call ConstrutionCalulatorHandler 4",
            "type CalculatorSloarRoofTop.inputfeildUnit 3600",
            "select CalculatorSloarRoofTop.dropdownConsumptionUnit 1",
            "print CalculatorSloarRoofTop.ResultArea",
            "print CalculatorSloarRoofTop.ResultNoOfPlate",
            "print CalculatorSloarRoofTop.ResultNoOfDailyUnit",
            "print CalculatorSloarRoofTop.ResultKwsystem");

        Assert.Equal(
            "CalculatorSloarRoofTop.ResultArea = 211.11sq ft\n" +
            "CalculatorSloarRoofTop.ResultNoOfPlate = 6.67Panel\n" +
            "CalculatorSloarRoofTop.ResultNoOfDailyUnit = 10.00Unit\n" +
            "CalculatorSloarRoofTop.ResultKwsystem = 2.22kw\n",
            _app.Output);
    }

    [Fact]
    public void TheAirConditionerDropdownsCountFromZero()
    {
        // No panel is opened first. Option 2 reads "2 persons", so the option's index is the count
        // itself. The 10 by 10 by 10 room needs 0.6 tons with the dropdowns untouched, as in the
        // theory of construction results, and 0.9 with options 1, 1 and 2.
        _app.Play(
            "type CalculatorAcSize.inputfeildLength 10",
            "type CalculatorAcSize.inputfeildWidth 10",
            "type CalculatorAcSize.inputfeildHeight 10",
            "select CalculatorAcSize.dropdownDoor 1",
            "select CalculatorAcSize.dropdownWindow 1",
            "select CalculatorAcSize.dropdownPerson 2",
            "print CalculatorAcSize.dropdownPerson",
            "print CalculatorAcSize.Resultinputfeild");

        Assert.Equal("CalculatorAcSize.dropdownPerson = 2: 2 persons\nCalculatorAcSize.Resultinputfeild = 0.9Tons\n", _app.Output);
    }

    /// <summary>
    /// A missing tile or component ends in a NullReferenceException in the test, not in a failed
    /// assertion.
    /// </summary>
    private static Button Tile(SceneObject menu, int index) =>
        menu.FindDescendant("Tile" + index)!.GetComponent<Button>()!;

    private static Button BackButton(SceneObject screen) =>
        screen.FindDescendant("Back")!.GetComponent<Button>()!;

    private static string Text(SceneObject panel, string name) =>
        panel.FindDescendant(name)!.GetComponent<UiText>()!.Text;
}

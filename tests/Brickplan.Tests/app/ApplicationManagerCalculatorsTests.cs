/*
 * Drives the area and construction calculators through script commands and checks which windows
 * and panels are showing after each one. Both follow the same path: opening hides the game menu
 * and shows a chooser, picking an index swaps the chooser for one panel, and going back and
 * closing undo those steps in turn. Each test gets its own app, which is disposed when the test
 * ends.
 */
using Brickplan.Platform.Scene;
using Brickplan.Tests.Support;

namespace Brickplan.Tests.App;

/// <summary>The hub's calculator commands show and hide the menus and the panels.</summary>
public sealed class ApplicationManagerCalculatorsTests : IDisposable
{
    private readonly AppFixture _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheAreaMenuOpensAPanelAndComesBack()
    {
        _app.Play("call OpenAraeCalculator");
        Assert.False(_app.Hub.gameMenu.ActiveSelf);
        Assert.True(_app.Hub.AraeCalculatorWindow.ActiveInHierarchy);

        _app.Play("call AreaCalulatorHandler 2");
        Assert.False(_app.Hub.AraeCalculatorWindow.ActiveSelf);
        Assert.Equal([2], ShownIndexes(_app.Hub.AreaCalculator));

        // Picks a second panel without going back first, so panel 2 has to be hidden by the pick
        // itself.
        _app.Play("call AreaCalulatorHandler 5");
        Assert.Equal([5], ShownIndexes(_app.Hub.AreaCalculator));

        _app.Play("call AreaCalulatorHandlerBack");
        Assert.Empty(ShownIndexes(_app.Hub.AreaCalculator));
        Assert.True(_app.Hub.AraeCalculatorWindow.ActiveSelf);

        _app.Play("call CloseAraeCalculator");
        Assert.False(_app.Hub.AraeCalculatorWindow.ActiveSelf);
        Assert.True(_app.Hub.gameMenu.ActiveSelf);
    }

    [Fact]
    public void TheConstructionMenuOpensAPanelAndComesBack()
    {
        _app.Play("call OpenCalculator");
        Assert.False(_app.Hub.gameMenu.ActiveSelf);
        Assert.True(_app.Hub.CalculatorWindow.ActiveInHierarchy);

        _app.Play("call ConstrutionCalulatorHandler 7");
        Assert.False(_app.Hub.CalculatorWindow.ActiveSelf);
        Assert.Equal([7], ShownIndexes(_app.Hub.ConstrutionCalculator));

        _app.Play("call ConstrutionCalulatorHandlerBack");
        Assert.Empty(ShownIndexes(_app.Hub.ConstrutionCalculator));
        Assert.True(_app.Hub.CalculatorWindow.ActiveSelf);

        _app.Play("call CloseCalculator");
        Assert.False(_app.Hub.CalculatorWindow.ActiveSelf);
        Assert.True(_app.Hub.gameMenu.ActiveSelf);
    }

    [Fact]
    public void AnIndexOutsideTheListHidesEveryPanel()
    {
        // Panel 1 is opened first so that there is something to hide; index 11 then matches no
        // panel, and the chooser stays hidden as well.
        _app.Play("call AreaCalulatorHandler 1", "call AreaCalulatorHandler 11");

        Assert.Empty(ShownIndexes(_app.Hub.AreaCalculator));
        Assert.False(_app.Hub.AraeCalculatorWindow.ActiveSelf);
    }

    /// <summary>
    /// Returns the position of every panel whose own active flag is set, so comparing with [2]
    /// proves both that panel 2 shows and that no other does.
    /// </summary>
    private static List<int> ShownIndexes(List<SceneObject> panels) =>
        panels.Select((panel, index) => (panel, index)).Where(p => p.panel.ActiveSelf).Select(p => p.index).ToList();
}

using Brickplan.App;
using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>
/// Builds the area and construction calculator menus and their panels under the canvas, hidden,
/// wires their tiles and back buttons to the hub's calculator commands and hands them to the hub.
/// </summary>
public static class CalculatorPanelsBuilder
{
    public static CalculatorPanels Build(SceneObject canvas, ApplicationManager hub)
    {
        SceneObject areaMenu = CalculatorMenu.Create(canvas, "AreaCalculatorWindow", "Area calculators", hub.CloseAraeCalculator,
            Tiles(AreaCalculatorPanels.Entries, hub.AreaCalulatorHandler), columns: 4);
        SceneObject constructionMenu = CalculatorMenu.Create(canvas, "CalculatorWindow", "Construction calculators", hub.CloseCalculator,
            Tiles(ConstructionCalculatorPanels.Entries, hub.ConstrutionCalulatorHandler), columns: 4);
        var panels = new CalculatorPanels(
            areaMenu,
            constructionMenu,
            AreaCalculatorPanels.Entries.Select(entry => entry.BuildPanel(canvas, hub.AreaCalulatorHandlerBack)).ToList(),
            ConstructionCalculatorPanels.Entries.Select(entry => entry.BuildPanel(canvas, hub.ConstrutionCalulatorHandlerBack)).ToList());

        hub.AraeCalculatorWindow = panels.AraeCalculatorWindow;
        hub.CalculatorWindow = panels.CalculatorWindow;
        hub.AreaCalculator = panels.AreaCalculator;
        hub.ConstrutionCalculator = panels.ConstrutionCalculator;
        return panels;
    }

    private static List<CalculatorMenu.Tile> Tiles(IReadOnlyList<CalculatorEntry> entries, Action<int> open) =>
        entries.Select((entry, index) => new CalculatorMenu.Tile(entry.Caption, entry.Picture, () => open(index))).ToList();
}

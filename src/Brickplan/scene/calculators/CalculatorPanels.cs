using Brickplan.Platform.Scene;

namespace Brickplan.SceneSetup.Calculators;

/// <summary>What the calculator builder makes: the two calculator menus and each menu's panels, by index.</summary>
public sealed record CalculatorPanels(
    SceneObject AraeCalculatorWindow,
    SceneObject CalculatorWindow,
    List<SceneObject> AreaCalculator,
    List<SceneObject> ConstrutionCalculator);

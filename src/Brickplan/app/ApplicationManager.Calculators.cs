using Brickplan.Platform.Scene;

namespace Brickplan.App;

/// <summary>The calculator commands: the two calculator menus and the panel of each calculator.</summary>
public sealed partial class ApplicationManager
{
    public void OpenAraeCalculator()
    {
        gameMenu.SetActive(false);
        AraeCalculatorWindow.SetActive(true);
    }

    public void CloseAraeCalculator()
    {
        gameMenu.SetActive(true);
        AraeCalculatorWindow.SetActive(false);
    }

    /// <summary>Leaves the area calculator menu for the panel at the index; every other panel is hidden.</summary>
    public void AreaCalulatorHandler(int number)
    {
        AraeCalculatorWindow.SetActive(false);
        ShowOnly(AreaCalculator, number);
    }

    public void AreaCalulatorHandlerBack()
    {
        ShowOnly(AreaCalculator, -1);
        AraeCalculatorWindow.SetActive(true);
    }

    public void OpenCalculator()
    {
        gameMenu.SetActive(false);
        CalculatorWindow.SetActive(true);
    }

    public void CloseCalculator()
    {
        CalculatorWindow.SetActive(false);
        gameMenu.SetActive(true);
    }

    /// <summary>Leaves the construction calculator menu for the panel at the index; every other panel is hidden.</summary>
    public void ConstrutionCalulatorHandler(int number)
    {
        CalculatorWindow.SetActive(false);
        ShowOnly(ConstrutionCalculator, number);
    }

    public void ConstrutionCalulatorHandlerBack()
    {
        ShowOnly(ConstrutionCalculator, -1);
        CalculatorWindow.SetActive(true);
    }

    private static void ShowOnly(List<SceneObject> panels, int number)
    {
        for (int i = 0; i < panels.Count; i++)
            panels[i].SetActive(i == number);
    }
}

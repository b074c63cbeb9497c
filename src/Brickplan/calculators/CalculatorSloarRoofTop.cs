using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// A rooftop solar system from the units consumed in a month (option 0) or a year of 360 days
/// (option 1): 4.5 units per kW a day, 3 panels per kW and 95 square feet of roof per kW.
/// </summary>
public sealed class CalculatorSloarRoofTop : Behaviour
{
    public InputField inputfeildUnit = null!;
    public Dropdown dropdownConsumptionUnit = null!;
    public UiText ResultArea = null!;
    public UiText ResultNoOfPlate = null!;
    public UiText ResultNoOfDailyUnit = null!;
    public UiText ResultKwsystem = null!;

    private float _resultUnit;

    public void valuechangeUnit() => Recalculate();

    public void valuechangeUnitDropdown() => Recalculate();

    private void Recalculate()
    {
        if (inputfeildUnit.Text.Length == 0 || !NumberText.TryRead(inputfeildUnit.Text, out _resultUnit))
            return;
        float dailyUnits = 0f;
        float kilowatts = 0f;
        float panels = 0f;
        float area = 0f;
        if (dropdownConsumptionUnit.Value is 0 or 1)
        {
            dailyUnits = _resultUnit / (dropdownConsumptionUnit.Value == 0 ? 30f : 360f);
            kilowatts = dailyUnits / 4.5f;
            panels = kilowatts * 3f;
            area = kilowatts * 95f;
        }
        ResultArea.Text = NumberText.F2(area) + "sq ft";
        ResultNoOfPlate.Text = NumberText.F2(panels) + "Panel";
        ResultNoOfDailyUnit.Text = NumberText.F2(dailyUnits) + "Unit";
        ResultKwsystem.Text = NumberText.F2(kilowatts) + "kw";
    }
}

using Brickplan.App;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The tank size of a solar water heater: 50 litres per person, shown as a bare number.</summary>
public sealed class CalculatorSolarWaterHeater : FilledInputsCalculator
{
    public InputField inputfeildPerson = null!;
    public UiText resultText = null!;

    private float _persons;

    protected override IEnumerable<InputField> Inputs => [inputfeildPerson];

    public void inputfeildPersonValue() => Recalculate(inputfeildPerson);

    protected override void Calculate()
    {
        if (!TryRead(inputfeildPerson, out _persons))
            return;
        resultText.Text = NumberText.General(_persons * 50f);
    }
}

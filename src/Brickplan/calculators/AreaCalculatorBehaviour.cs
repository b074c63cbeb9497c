using Brickplan.App;
using Brickplan.Platform.Scene;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// What every area calculator shares: the result field, the unit dropdown and how an area is
/// written into the result, first as computed and then converted to the chosen unit.
/// </summary>
public abstract class AreaCalculatorBehaviour : Behaviour
{
    public InputField Resultinputfeild = null!;
    public Dropdown dropdown = null!;

    /// <summary>The unit table behind the dropdown's options.</summary>
    public virtual AreaUnits Units => AreaUnits.MetresFirst;

    /// <summary>Writes the area as computed, then over it the area in the chosen unit when the option is known.</summary>
    protected void ShowArea(float area)
    {
        Resultinputfeild.SetTextAsTyped(NumberText.General(area));
        ShowConvertedArea(area);
    }

    /// <summary>Writes the area in the chosen unit; an unknown option leaves the field as it is.</summary>
    protected void ShowConvertedArea(float area)
    {
        if (Units.Has(dropdown.Value))
            Resultinputfeild.SetTextAsTyped(NumberText.General(Units.Convert(area, dropdown.Value)));
    }

    protected static bool IsEmpty(InputField field) => field.Text.Length == 0;

    protected static bool TryRead(InputField field, out float value) => NumberText.TryRead(field.Text, out value);
}

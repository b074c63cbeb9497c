using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// An area calculator with several inputs: a handler shows "0" when its key field is empty, waits
/// while any other input is empty, and otherwise reads every input and shows the area.
/// </summary>
public abstract class MultiInputAreaCalculator : AreaCalculatorBehaviour
{
    /// <summary>The calculator's input fields, in field order.</summary>
    protected abstract IEnumerable<InputField> Inputs { get; }

    /// <summary>Reads every input into its private float; false at the first text that is not a number.</summary>
    protected abstract bool ReadInputs();

    /// <summary>The shape's area from the values last read, before the unit factor.</summary>
    protected abstract float Area();

    /// <summary>What an input handler does, keyed on the given field.</summary>
    protected void Recalculate(InputField key)
    {
        if (IsEmpty(key))
        {
            Resultinputfeild.SetTextAsTyped("0");
            return;
        }
        RecalculateWhenFilled();
    }

    /// <summary>What the dropdown handler does: no key field, only the wait for every input.</summary>
    protected void RecalculateWhenFilled()
    {
        if (Inputs.Any(IsEmpty) || !ReadInputs())
            return;
        ShowArea(Area());
    }
}

using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// An area calculator with one input (a radius or a side). Its handlers copy the input's text into
/// the result field and read the number back from there, so a text that is not a number stays
/// shown; only the converted area is written.
/// </summary>
public abstract class SingleInputAreaCalculator : AreaCalculatorBehaviour
{
    public InputField inputfeild = null!;

    private float _value;

    /// <summary>The area from the value read, as the input handler computes it.</summary>
    protected abstract float Area(float value);

    /// <summary>The area as the dropdown handler computes it; the same unless a shape says otherwise.</summary>
    protected virtual float AreaForUnitChange(float value) => Area(value);

    public void valuechange()
    {
        if (IsEmpty(inputfeild))
        {
            Resultinputfeild.SetTextAsTyped("0");
            return;
        }
        if (CopyAndRead())
            ShowConvertedArea(Area(_value));
    }

    public void dropdownValueChange()
    {
        if (CopyAndRead())
            ShowConvertedArea(AreaForUnitChange(_value));
    }

    private bool CopyAndRead()
    {
        Resultinputfeild.SetTextAsTyped(inputfeild.Text);
        return TryRead(Resultinputfeild, out _value);
    }
}

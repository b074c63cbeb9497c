/*
 * Adds up two rectangles typed into four fields. The input handlers use W1 as the key, so an empty
 * W1 shows "0", while a gap in another field leaves the old result. Once all four are filled, the
 * base class calls ReadInputs and then Area, and applies the unit factor.
 */
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The area of an L shape as two rectangles, W1 by L1 and W2 by L2.</summary>
public sealed class LAreaCalculator : MultiInputAreaCalculator
{
    public InputField inputfeildw1 = null!;
    public InputField inputfeildw2 = null!;
    public InputField inputfeildL1 = null!;
    public InputField inputfeildL2 = null!;

    private float _valueW1;
    private float _valueW2;
    private float _valueL1;
    private float _valueL2;

    protected override IEnumerable<InputField> Inputs => [inputfeildw1, inputfeildw2, inputfeildL1, inputfeildL2];

    public void valuechangevalueW1() => Recalculate(inputfeildw1);

    public void valuechangevalueW2() => Recalculate(inputfeildw1);

    public void valuechangevalueL1() => Recalculate(inputfeildw1);

    public void valuechangevalueL2() => Recalculate(inputfeildw1);

    public void dropdownValueLengthChange() => RecalculateWhenFilled();

    protected override bool ReadInputs() =>
        TryRead(inputfeildw1, out _valueW1) && TryRead(inputfeildw2, out _valueW2)
        && TryRead(inputfeildL1, out _valueL1) && TryRead(inputfeildL2, out _valueL2);

    /// <summary>
    /// With W1 2, L1 10, W2 3 and L2 4 this is 20 + 12 = 32.
    /// </summary>
    protected override float Area() => _valueW1 * _valueL1 + _valueL2 * _valueW2;
}

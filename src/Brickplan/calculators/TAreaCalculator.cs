/*
 * Sums two rectangles from four typed lengths. All input handlers key on h: when it is empty the
 * result becomes "0", and when only others are empty nothing is written. Unit changes go straight
 * to the wait for filled fields, then ReadInputs and Area run in that order.
 */
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The area of a T shape as two rectangles, h by g and d by e.</summary>
public sealed class TAreaCalculator : MultiInputAreaCalculator
{
    public InputField inputfeild_h = null!;
    public InputField inputfeild_g = null!;
    public InputField inputfeild_e = null!;
    public InputField inputfeild_d = null!;

    private float _value_h;
    private float _value_g;
    private float _value_e;
    private float _value_d;

    protected override IEnumerable<InputField> Inputs => [inputfeild_h, inputfeild_g, inputfeild_e, inputfeild_d];

    public void valuechangevalue_H() => Recalculate(inputfeild_h);

    public void valuechangevalue_G() => Recalculate(inputfeild_h);

    public void valuechangevalue_E() => Recalculate(inputfeild_h);

    public void valuechangevalue_D() => Recalculate(inputfeild_h);

    public void dropdownValueLengthChange() => RecalculateWhenFilled();

    protected override bool ReadInputs() =>
        TryRead(inputfeild_h, out _value_h) && TryRead(inputfeild_g, out _value_g)
        && TryRead(inputfeild_e, out _value_e) && TryRead(inputfeild_d, out _value_d);

    /// <summary>
    /// For h 2, g 10, d 3 and e 6 the sum is 20 + 18 = 38.
    /// </summary>
    protected override float Area() => _value_h * _value_g + _value_d * _value_e;
}

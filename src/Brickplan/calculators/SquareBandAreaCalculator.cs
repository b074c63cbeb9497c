/*
 * Subtracts a corner triangle from a rectangle, using four typed lengths. Here each handler keys
 * on its own field, so clearing any of the four shows "0". The dropdown handler skips that step
 * and only recomputes when all are filled and readable.
 */
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The area of a rectangle A by B with a corner triangle cut off by C and D.</summary>
public sealed class SquareBandAreaCalculator : MultiInputAreaCalculator
{
    public InputField inputfeildA = null!;
    public InputField inputfeildB = null!;
    public InputField inputfeildC = null!;
    public InputField inputfeildD = null!;

    private float _valueA;
    private float _valueB;
    private float _valueC;
    private float _valueD;

    protected override IEnumerable<InputField> Inputs => [inputfeildA, inputfeildB, inputfeildC, inputfeildD];

    public void valuechangeA() => Recalculate(inputfeildA);

    public void valuechangeB() => Recalculate(inputfeildB);

    public void valuechangeC() => Recalculate(inputfeildC);

    public void valuechangeD() => Recalculate(inputfeildD);

    public void dropdownValueLengthChange() => RecalculateWhenFilled();

    protected override bool ReadInputs() =>
        TryRead(inputfeildA, out _valueA) && TryRead(inputfeildB, out _valueB)
        && TryRead(inputfeildC, out _valueC) && TryRead(inputfeildD, out _valueD);

    /// <summary>
    /// The cut's legs are A - C and B - D, and -0.5 subtracts their triangle: A 10, B 8, C 6, D 5
    /// gives 80 - 6 = 74.
    /// </summary>
    protected override float Area() => _valueA * _valueB + (_valueB - _valueD) * (_valueA - _valueC) * -0.5f;
}

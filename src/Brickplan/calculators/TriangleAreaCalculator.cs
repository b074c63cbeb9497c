using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>
/// The area of a triangle from its three sides by Heron's formula. Sides that cannot close a
/// triangle give the root of a negative number, shown as "NaN".
/// </summary>
public sealed class TriangleAreaCalculator : MultiInputAreaCalculator
{
    public InputField inputfeildA = null!;
    public InputField inputfeildB = null!;
    public InputField inputfeildC = null!;

    private float _valueA;
    private float _valueB;
    private float _valueC;

    protected override IEnumerable<InputField> Inputs => [inputfeildA, inputfeildB, inputfeildC];

    public void valuechangeA() => Recalculate(inputfeildA);

    public void valuechangeB() => Recalculate(inputfeildB);

    public void valuechangeC() => Recalculate(inputfeildC);

    public void dropdownValueLengthChange() => RecalculateWhenFilled();

    protected override bool ReadInputs() =>
        TryRead(inputfeildA, out _valueA) && TryRead(inputfeildB, out _valueB) && TryRead(inputfeildC, out _valueC);

    protected override float Area()
    {
        float s = (_valueC + (_valueA + _valueB)) * 0.5f;
        return MathF.Sqrt(s * ((s - _valueC) * ((s - _valueA) * (s - _valueB))));
    }
}

using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The area of an arch: a rectangle of length L and width W less the corners the arch leaves out.</summary>
public sealed class ArchAreaCalculator : MultiInputAreaCalculator
{
    public InputField inputfeildLength = null!;
    public InputField inputfeildWidth = null!;

    private float _resultLength;
    private float _resultWidth;

    protected override IEnumerable<InputField> Inputs => [inputfeildLength, inputfeildWidth];

    public void valuechangeLength() => Recalculate(inputfeildLength);

    public void valuechangeWidth() => Recalculate(inputfeildLength);

    public void dropdownValueLengthChange() => RecalculateWhenFilled();

    protected override bool ReadInputs() =>
        TryRead(inputfeildLength, out _resultLength) && TryRead(inputfeildWidth, out _resultWidth);

    protected override float Area() => _resultLength * _resultWidth + _resultWidth * _resultWidth * -0.1075f;
}

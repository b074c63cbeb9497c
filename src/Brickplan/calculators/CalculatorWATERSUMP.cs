using Brickplan.App;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The capacity of a water sump in litres from its length, width and depth in feet.</summary>
public sealed class CalculatorWATERSUMP : FilledInputsCalculator
{
    public InputField inputfeildLength = null!;
    public InputField inputfeildWidth = null!;
    public InputField inputfeildDepth = null!;
    public UiText resultText = null!;

    private float _resultLength;
    private float _resultWidth;
    private float _resultDepth;

    protected override IEnumerable<InputField> Inputs => [inputfeildLength, inputfeildWidth, inputfeildDepth];

    public void inputfeildLengthValue() => Recalculate(inputfeildLength);

    public void inputfeildWidthValue() => Recalculate(inputfeildWidth);

    public void inputfeildDepthValue() => Recalculate(inputfeildDepth);

    protected override void Calculate()
    {
        if (!TryRead(inputfeildLength, out _resultLength) || !TryRead(inputfeildWidth, out _resultWidth)
            || !TryRead(inputfeildDepth, out _resultDepth))
            return;
        // 35.315 cubic feet to the cubic metre, 1000 litres to the cubic metre.
        float litres = _resultLength * _resultWidth * _resultDepth / 35.315f * 1000f;
        resultText.Text = NumberText.General(litres) + "lt";
    }
}

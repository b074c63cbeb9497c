/*
 * Multiplies three typed dimensions into a volume. Each handler passes its own field to the
 * inherited Recalculate, which calls Calculate only when no field in Inputs is empty.
 */
using Brickplan.App;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The wood volume of a frame in cubic feet from its length, width and depth.</summary>
public sealed class CalculatorWoodFrame : FilledInputsCalculator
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
        // One unparsable text ends the run here, so the volume already shown stays.
        if (!TryRead(inputfeildLength, out _resultLength) || !TryRead(inputfeildWidth, out _resultWidth)
            || !TryRead(inputfeildDepth, out _resultDepth))
            return;
        // No unit conversion is applied, so the inputs must be in feet: 8 by 0.5 by 0.25 gives 1
        // ft3.
        float volume = _resultLength * _resultWidth * _resultDepth;
        resultText.Text = NumberText.General(volume) + " ft3";
    }
}

/*
 * Passes each edited field to the inherited Recalculate; Calculate then reads both sides and
 * writes the amount with its unit.
 */
using Brickplan.App;
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The anti-termite liquid for a floor: 30 ml per square metre of a floor measured in feet.</summary>
public sealed class CalculatorAntiTermite : FilledInputsCalculator
{
    public InputField inputfeildLength = null!;
    public InputField inputfeildWidth = null!;
    public UiText resultText = null!;

    private float _resultLength;
    private float _resultWidth;

    protected override IEnumerable<InputField> Inputs => [inputfeildLength, inputfeildWidth];

    public void inputfeildLengthValue() => Recalculate(inputfeildLength);

    public void inputfeildWidthValue() => Recalculate(inputfeildWidth);

    protected override void Calculate()
    {
        // A text that is not a number leaves the previous result standing.
        if (!TryRead(inputfeildLength, out _resultLength) || !TryRead(inputfeildWidth, out _resultWidth))
            return;
        // Dividing by 10.764 turns square feet into square metres: 20 by 10 feet is about 18.58,
        // giving about 557 ml.
        float millilitres = _resultLength * _resultWidth / 10.764f * 30f;
        resultText.Text = NumberText.General(millilitres) + "ml";
    }
}

/*
 * Multiplies two typed sides, with the base class deciding when. ReadInputs must succeed before
 * Area runs, since Area uses only the stored floats.
 */
using Brickplan.Platform.Ui;

namespace Brickplan.Calculators;

/// <summary>The area of a rectangle, length times width.</summary>
public sealed class RectangleAreaCalculator : MultiInputAreaCalculator
{
    public InputField inputfeildlength = null!;
    public InputField inputfeildwidth = null!;

    private float _resultLength;
    private float _resultWidth;

    protected override IEnumerable<InputField> Inputs => [inputfeildlength, inputfeildwidth];

    public void valuechangeLength() => Recalculate(inputfeildlength);

    /// <summary>
    /// Keyed on the length: an empty length shows "0", while an empty width leaves the last result
    /// standing.
    /// </summary>
    public void valuechangeWidth() => Recalculate(inputfeildlength);

    public void dropdownValueLengthChange() => RecalculateWhenFilled();

    protected override bool ReadInputs() =>
        TryRead(inputfeildlength, out _resultLength) && TryRead(inputfeildwidth, out _resultWidth);

    protected override float Area() => _resultLength * _resultWidth;
}
